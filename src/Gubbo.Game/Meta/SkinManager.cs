using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Run;

namespace Gubbo.Game.Meta;

/// <summary>
/// The owned skins ("TotalSkins") and the one worn ("Skin"): reads them when the scene is created, dresses the
/// hero, buys skins with the wallet, and steps the preview of the owned skins.
/// </summary>
public sealed class SkinManager : Behaviour
{
    public string totalSkinsString = "";
    /// <summary>Holder of the skin previews, child i showing skin i.</summary>
    public SceneObject? skinsInterface;
    [Wired] public GameManager manager = null!;
    public int[] totalSkinsArray = [0];
    public int actualSkin;
    /// <summary>The hero's skin holder, child i being the model of skin i.</summary>
    [Wired] public SceneObject skins = null!;
    public Menus? menus;
    public int skinNumber = 1;

    /// <summary>Skin ids that name a model: the hero's skin holder's children.</summary>
    private int ModelCount => skins.Transform.ChildCount;

    protected override void Awake()
    {
        LoadSkins();
        ChangeSkin();
        menus = Scene.FindComponent<Menus>();
        menus?.DesactiveSkinsButtons(totalSkinsArray);
    }

    private void LoadSkins()
    {
        totalSkinsString = Settings.GetString(SettingsKeys.TotalSkins);
        if (totalSkinsString.Length == 0)
        {
            totalSkinsArray = [0];
            SaveSkins();
            return;
        }
        totalSkinsArray = SkinsCodec.Read(totalSkinsString, ModelCount, out var problem);
        // The store keeps what it holds until the next purchase writes the list again: nothing is thrown away on a read.
        if (problem != null)
            Log.Warn($"Skins: the stored \"{SettingsKeys.TotalSkins}\" \"{totalSkinsString}\" has {problem}; owned: {SkinsCodec.Write(totalSkinsArray)}");
    }

    private void SaveSkins()
    {
        totalSkinsString = SkinsCodec.Write(totalSkinsArray);
        manager.GetPlayerPrefs().SaveTotalSkins();
    }

    public bool Owns(int id) => Array.IndexOf(totalSkinsArray, id) >= 0;

    /// <summary>Shows the stored skin on the hero; a stored id with no model shows skin 0.</summary>
    public void ChangeSkin()
    {
        actualSkin = Settings.GetInt(SettingsKeys.Skin);
        if (actualSkin < 0 || actualSkin >= ModelCount)
        {
            Log.Warn($"Skins: the stored \"{SettingsKeys.Skin}\" {actualSkin} names no skin; skin 0 is shown");
            actualSkin = 0;
        }
        for (int i = 0; i < skins.Transform.ChildCount; i++) skins.Transform.GetChild(i).SceneObject.SetActive(i == actualSkin);
    }

    /// <summary>Stores and shows the skin, owned or not; the shop's controls go through <see cref="Wear"/>.</summary>
    public void SetSkin(int selectedSkin)
    {
        manager.GetPlayerPrefs().SaveCurrentSkin(selectedSkin);
        ChangeSkin();
    }

    /// <summary>The shop's select control: only a skin the player owns can be put on.</summary>
    public void Wear(int id)
    {
        if (Owns(id)) SetSkin(id);
    }

    /// <summary>Buys the item when the wallet can pay it; otherwise nothing is stored and the item says what is missing.</summary>
    public void BuySkins(ItemShop item)
    {
        var coins = manager.GetCoinManager();
        if (coins.actualCoin < item.GetPrice())
        {
            item.Refuse(item.GetPrice() - coins.actualCoin);
            return;
        }
        coins.LessCoin(item.GetPrice());
        AddSkin(item.GetId());
        menus?.DesactiveSkinsButtons(totalSkinsArray);
    }

    public void AddSkin(int id)
    {
        totalSkinsArray = [.. totalSkinsArray, id];
        SaveSkins();
    }

    /// <summary>
    /// Steps the preview cursor through the owned skins. Previews from index 1 on show exactly the skin under the
    /// cursor; preview 0 is switched on by a step that starts with the cursor at 0 and is never switched off here.
    /// The step that wraps the cursor round stays on 0, so the next one starts there.
    /// </summary>
    public void ChangeSkinInterface()
    {
        if (skinsInterface == null) return;
        var previews = skinsInterface.Transform;
        bool wraps = skinNumber >= totalSkinsArray.Length;
        if (wraps) skinNumber = 0;
        else Preview(skinNumber)?.SetActive(true);
        for (int i = 1; i < previews.ChildCount; i++) previews.GetChild(i).SceneObject.SetActive(i == totalSkinsArray[skinNumber]);
        if (!wraps) skinNumber++;
    }

    private SceneObject? Preview(int index) =>
        skinsInterface != null && index < skinsInterface.Transform.ChildCount ? skinsInterface.Transform.GetChild(index).SceneObject : null;
}
