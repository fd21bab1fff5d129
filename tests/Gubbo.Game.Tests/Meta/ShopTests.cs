/*
 * Covers buying, owning, wearing and previewing skins, both in the shop panel of a world and in
 * the separate showroom scene. The owned list, the worn skin and the coins live in the settings,
 * so most tests write those first, load a scene and then check the models, the item buttons and
 * the stored values. Loading repairs a damaged list in memory only; the repaired list reaches the
 * settings with the next purchase.
 */
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Meta;

public class ShopTests
{
    /// <summary>
    /// Gives the index of the one active child under the skins holder. Assert.Single makes it fail
    /// when no skin or more than one is showing, so each use also checks that skins never overlap.
    /// </summary>
    private static int ShownSkin(SceneObject model)
    {
        var holder = model.Transform.Find(GubboModel.SkinsName)!;
        var shown = holder.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => holder.Children.ToList().IndexOf(c)).ToList();
        return Assert.Single(shown);
    }

    /// <summary>
    /// The search has to reach hidden objects, since the showroom shows one item at a time. It
    /// throws when no item has the id.
    /// </summary>
    private static ItemShop Item(Scene scene, int id) =>
        scene.AllObjects.Select(o => o.GetComponent<ItemShop>()).First(i => i != null && i.id == id)!;

    private static Text BuyLabel(ItemShop item) => item.BuyButton!.SceneObject.GetComponentInChildren<Text>()!;

    /// <summary>
    /// The before action runs ahead of the load, because the scene reads its settings while
    /// starting. The single frame afterwards lets the components start.
    /// </summary>
    private static (GameFixture Fx, RunRig.Parts World) Mars(Action<GameFixture>? before = null)
    {
        var fx = new GameFixture();
        before?.Invoke(fx);
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(1);
        return (fx, w);
    }

    /// <summary>
    /// Same order as for Mars: settings first, then the scenes are registered, and only then can
    /// the showroom be loaded by name.
    /// </summary>
    private static GameFixture Showroom(Action<GameFixture>? before = null)
    {
        var fx = new GameFixture();
        before?.Invoke(fx);
        SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow(ShopScene.Name);
        fx.Frames(1);
        return fx;
    }

    [Fact]
    public void AFirstLaunchOwnsSkinZeroWearsItAndCannotBuyIt()
    {
        var fx = Showroom();
        // The first start itself writes the list, so skin 0 counts as owned without a purchase.
        Assert.Equal("0", fx.Settings.GetString(SettingsKeys.TotalSkins));
        Assert.Equal(0, ShownSkin(fx.Engine.ActiveScene.Require(HeroRig.HeroName)));
        var item = Item(fx.Engine.ActiveScene, 0);
        Assert.False(item.BuyButton!.Interactable);
        Assert.Equal("OWNED", BuyLabel(item).Value);
        Assert.True(Item(fx.Engine.ActiveScene, 1).BuyButton!.Interactable);
    }

    /// <summary>
    /// The price is 150. A wallet of 150 is just enough and ends at 0; with 120 the purchase is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(120, false)]
    [InlineData(150, true)]
    public void APurchaseNeedsTheWholePrice(int wallet, bool bought)
    {
        var (fx, w) = Mars(f => f.Settings.SetInt(SettingsKeys.Coins, wallet));
        fx.Engine.Ui.Click(RunRig.ShopButtonName);
        var item = Item(fx.Engine.ActiveScene, 1);
        Assert.Equal(150, item.GetPrice());
        // Coins and owned list are compared together, so a refusal that changed either one would
        // fail.
        var before = (fx.Settings.GetInt(SettingsKeys.Coins), fx.Settings.GetString(SettingsKeys.TotalSkins));

        item.BuyButton!.Click();
        fx.Frames(2);

        if (bought)
        {
            Assert.Equal(0, w.Coins.actualCoin);
            Assert.Equal(0, fx.Settings.GetInt(SettingsKeys.Coins));
            Assert.Equal("0;1", fx.Settings.GetString(SettingsKeys.TotalSkins));
            Assert.False(item.BuyButton.Interactable);
            Assert.Equal("OWNED", BuyLabel(item).Value);
        }
        else
        {
            Assert.Equal(before, (fx.Settings.GetInt(SettingsKeys.Coins), fx.Settings.GetString(SettingsKeys.TotalSkins)));
            Assert.Equal(120, w.Coins.actualCoin);
            Assert.True(item.BuyButton.Interactable);
            // The label shows the shortfall, 150 - 120 = 30, for RefusalSeconds before the price
            // returns.
            Assert.Equal("30 more", BuyLabel(item).Value);
            // Seconds become frames at 60 to the second, with two more so that the wait surely
            // ends after the message.
            fx.Frames((int)(ItemShop.RefusalSeconds * 60) + 2);
            Assert.Equal("150", BuyLabel(item).Value);
        }
    }

    [Fact]
    public void ASkinWornInTheShopIsWornAfterAReloadAndInEveryWorld()
    {
        var (fx, w) = Mars(f =>
        {
            f.Settings.SetString(SettingsKeys.TotalSkins, "0;3");
            f.Settings.SetInt(SettingsKeys.Coins, 10);
        });
        fx.Engine.Ui.Click(RunRig.ShopButtonName);
        var shopWear = Item(fx.Engine.ActiveScene, 3).Transform.GetChild(ItemShop.WearChild).SceneObject.RequireComponent<Button>();
        var notOwned = Item(fx.Engine.ActiveScene, 4).Transform.GetChild(ItemShop.WearChild).SceneObject.RequireComponent<Button>();
        fx.Frames(1);
        // The button refuses a skin that is not owned, and the direct Wear call below must refuse
        // it as well, leaving the stored skin at 0.
        Assert.False(notOwned.Click());
        fx.Engine.ActiveScene.FindComponent<SkinManager>()!.Wear(4);
        Assert.Equal(0, fx.Settings.GetInt(SettingsKeys.Skin));
        Assert.True(shopWear.Click());
        Assert.Equal(3, fx.Settings.GetInt(SettingsKeys.Skin));
        Assert.Equal(3, ShownSkin(w.Hero.Model));

        // Each load builds a new hero, so the skin can only come from the settings; w still refers
        // to the old world.
        fx.Engine.LoadNow("Mars");
        Assert.Equal(3, ShownSkin(RigWorld.Last!.Hero.Model));
        fx.Engine.LoadNow("Moon");
        Assert.Equal(3, ShownSkin(RigWorld.Last!.Hero.Model));
    }

    // Owned 0;4, cursor at 1: preview 4; wrap, all from 1 off; child 0 on; preview 4 again beside child 0.
    [Fact]
    public void ThePreviewCursorStepsThroughTheOwnedSkinsKeepingChildZeroOnOnceLit()
    {
        var (fx, w) = Mars(f => f.Settings.SetString(SettingsKeys.TotalSkins, "0;4"));
        var previews = fx.Engine.ActiveScene.Find(ShopPanel.PreviewsName, includeInactive: true)!.Transform;
        var skins = fx.Engine.ActiveScene.FindComponent<SkinManager>()!;
        // Child 0 is switched off by hand so that the third step can be seen turning it on.
        previews.GetChild(0).SceneObject.SetActive(false);
        int[] Lit() => Enumerable.Range(0, previews.ChildCount).Where(i => previews.GetChild(i).SceneObject.ActiveSelf).ToArray();

        skins.ChangeSkinInterface();
        Assert.Equal([4], Lit());
        skins.ChangeSkinInterface();
        Assert.Equal([], Lit());
        skins.ChangeSkinInterface();
        Assert.Equal([0], Lit());
        skins.ChangeSkinInterface();
        Assert.Equal([0, 4], Lit());
    }

    /// <summary>
    /// Pieces that are no number or lie outside the skin range are dropped and logged, the rest
    /// keep their order, and duplicates stay without a log line. Skin 0 is put in front when
    /// missing: "3;1" becomes 0,3,1, and ";;" leaves 0 alone.
    /// </summary>
    [Theory]
    [InlineData("0;2", "0,2", false)]
    [InlineData("0;2;2", "0,2,2", false)]
    [InlineData("0;x;2", "0,2", true)]
    [InlineData("0;-1;3", "0,3", true)]
    [InlineData("0;99;5", "0,5", true)]
    [InlineData("3;1", "0,3,1", true)]
    [InlineData(";;", "0", true)]
    public void AStoredOwnedListKeepsEveryPieceThatNamesASkin(string stored, string owned, bool logged)
    {
        var (fx, _) = Mars(f => f.Settings.SetString(SettingsKeys.TotalSkins, stored));
        var skins = fx.Engine.ActiveScene.FindComponent<SkinManager>()!;
        Assert.Equal(owned, string.Join(",", skins.totalSkinsArray));
        Assert.Equal(logged, fx.Log.Contains("\"TotalSkins\""));
        // Reading must not rewrite the setting, even when pieces were dropped.
        Assert.Equal(stored, fx.Settings.GetString(SettingsKeys.TotalSkins));
    }

    [Fact]
    public void AfterACorruptListThePurchaseStoresTheSkinsThatSurvived()
    {
        var (fx, _) = Mars(f =>
        {
            f.Settings.SetString(SettingsKeys.TotalSkins, "0;x;2");
            f.Settings.SetInt(SettingsKeys.Coins, 1000);
        });
        fx.Engine.Ui.Click(RunRig.ShopButtonName);
        Item(fx.Engine.ActiveScene, 1).BuyButton!.Click();
        // The purchase writes the list held in memory with the new id at its end: 0 and 2
        // survived, then 1 was bought, and the "x" is gone.
        Assert.Equal("0;2;1", fx.Settings.GetString(SettingsKeys.TotalSkins));
        Assert.False(Item(fx.Engine.ActiveScene, 2).BuyButton!.Interactable);
    }

    /// <summary>
    /// An index past the last skin and a negative one both fall back to skin 0, and the log says
    /// so.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-3)]
    public void AStoredSkinWithNoModelShowsSkinZero(int stored)
    {
        var (fx, w) = Mars(f => f.Settings.SetInt(SettingsKeys.Skin, stored));
        Assert.Equal(0, ShownSkin(w.Hero.Model));
        Assert.True(fx.Log.Contains("names no skin"));
    }

    [Theory]
    [InlineData(ShopScene.Name)]
    [InlineData(ShopScene.AliasName)]
    public void BothNamesOfTheShopSceneLoadTheShowroom(string name)
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow(name);
        Assert.NotNull(fx.Engine.ActiveScene.FindComponent<ShopShowroom>());
    }

    /// <summary>
    /// Whatever name the menu asks for, the loaded scene must report its main name.
    /// </summary>
    [Fact]
    public void TheMenusGoStraightToTheShopSceneByItsOtherName()
    {
        var (fx, w) = Mars();
        w.Menus.ChangeScene();
        fx.Frames(1);
        Assert.Equal(ShopScene.Name, fx.Engine.ActiveSceneName);
    }

    [Fact]
    public void TheWardrobeButtonSwitchesToThePreloadedShowroomAndBackReturnsToTheMainMenu()
    {
        var (fx, _) = Mars();
        fx.Engine.Ui.Click(MenuRig.WardrobeButtonName);
        fx.Frames(1);
        Assert.Equal(ShopScene.Name, fx.Engine.ActiveSceneName);

        fx.Frames(1);
        fx.Engine.Ui.Click(ShopScene.BackButtonName);
        // The return takes another frame to settle, and the reloaded Mars must be waiting in its
        // main menu, not in a run.
        fx.Frames(2);
        Assert.Equal("Mars", fx.Engine.ActiveSceneName);
        Assert.True(RigWorld.Last!.Panels.Main.ActiveSelf);
    }

    [Fact]
    public void TheShowroomTurnsTheHeroIntoTheSkinUnderTheCursorAndShowsOnlyItsItem()
    {
        var fx = Showroom(f => f.Settings.SetString(SettingsKeys.TotalSkins, "0;2"));
        var scene = fx.Engine.ActiveScene;
        var hero = scene.Require(HeroRig.HeroName);
        // Skin 1 is not in the owned list 0;2, so this cursor walks through all the skins, unlike
        // the preview cursor of the shop panel.
        fx.Engine.Ui.Click(ShopScene.NextButtonName);
        fx.Frames(1);
        Assert.Equal(1, ShownSkin(hero));
        Assert.Equal("Explorer", scene.Require("SkinName").RequireComponent<Text>().Value);
        Assert.Equal([1], scene.AllObjects.Select(o => o.GetComponent<ItemShop>()).Where(i => i is { IsActiveAndEnabled: true }).Select(i => i!.id));
        // Two steps back from 1 go to 0 and then wrap round to the last skin.
        fx.Engine.Ui.Click(ShopScene.PreviousButtonName);
        fx.Engine.Ui.Click(ShopScene.PreviousButtonName);
        fx.Frames(1);
        Assert.Equal(GubboModel.SkinCount - 1, ShownSkin(hero));
    }
}
