using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Meta;

/// <summary>
/// The shop scene's cursor over every skin: the hero on the turntable wears the skin under it, and only that
/// skin's shop item (its name, buy and wear buttons) shows. The cursor starts on the skin worn.
/// </summary>
public sealed class ShopShowroom : Behaviour
{
    [Wired] public SkinManager skinManager = null!;
    /// <summary>The showroom hero's skin holder, child i the model of skin i.</summary>
    [Wired] public SceneObject models = null!;
    public ItemShop[] items = [];
    [Wired] public Text skinName = null!;
    public int cursor;

    protected override void Start() => Show(skinManager.actualSkin);

    public void Next() => Show(cursor + 1);

    public void Previous() => Show(cursor - 1);

    public void Show(int skin)
    {
        if (items.Length == 0) return;
        cursor = ((skin % items.Length) + items.Length) % items.Length;
        for (int i = 0; i < items.Length; i++) items[i].SceneObject.SetActive(i == cursor);
        for (int i = 0; i < models.Transform.ChildCount; i++) models.Transform.GetChild(i).SceneObject.SetActive(i == items[cursor].GetId());
        skinName.Value = GameTexts.Of(ShopCatalog.NameKey(items[cursor].GetId()));
    }
}
