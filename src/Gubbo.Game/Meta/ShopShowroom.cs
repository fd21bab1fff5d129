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
    public SkinManager? skinManager;
    /// <summary>The showroom hero's skin holder, child i the model of skin i.</summary>
    public SceneObject? models;
    public ItemShop[] items = [];
    public Text? skinName;
    public int cursor;

    protected override void Start() => Show(skinManager?.actualSkin ?? 0);

    public void Next() => Show(cursor + 1);

    public void Previous() => Show(cursor - 1);

    public void Show(int skin)
    {
        if (items.Length == 0) return;
        cursor = ((skin % items.Length) + items.Length) % items.Length;
        for (int i = 0; i < items.Length; i++) items[i].SceneObject.SetActive(i == cursor);
        if (models != null)
            for (int i = 0; i < models.Transform.ChildCount; i++) models.Transform.GetChild(i).SceneObject.SetActive(i == items[cursor].GetId());
        if (skinName != null) skinName.Value = GameTexts.Of(ShopCatalog.NameKey(items[cursor].GetId()));
    }
}
