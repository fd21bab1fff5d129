/*
 * Checks how SceneWiring reports fields marked [Wired] that hold nothing usable in a loaded scene:
 * Unwired lists them as text and Check throws an error that names the scene. The small component
 * types supply the cases, with marked and unmarked fields, a marked field in a base class, and a
 * subclass that opts out of inherited ones.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class SceneWiringTests
{
    private sealed class Needs : Component
    {
        [Wired] public SceneObject target = null!;
        [Wired] public Component? helper;
        /// <summary>
        /// Stays null throughout without a mark, so it must not appear in a report.
        /// </summary>
        public SceneObject? optional = null;
    }

    private sealed class Helper : Component;

    private class Rules : Component
    {
        [Wired] public SceneObject hero = null!;
    }

    // Borrows the rules' type without their job, as a floor tile does.
    [NoInheritedWiring]
    private sealed class Borrower : Rules
    {
        [Wired] public SceneObject own = null!;
    }

    [Fact]
    public void EmptyAndDestroyedWiredReferencesAreReportedAndUnmarkedOnesAreNot()
    {
        var engine = new GameEngine(HeadlessServices.Create()) { RethrowErrors = true };
        Needs? needs = null;
        engine.Scenes.Register(s =>
        {
            var holder = s.CreateObject("Holder");
            needs = holder.AddComponent<Needs>();
            needs.target = s.CreateObject("Target");
            needs.helper = s.CreateObject("Other").AddComponent<Helper>();
        }, "S");
        var scene = engine.LoadNow("S");
        Assert.Empty(SceneWiring.Unwired(scene));

        // One reference loses its object by destruction and the other is set to null; both count
        // as empty and are listed in the order of their declaration.
        scene.DestroyNow(needs!.target);
        needs.helper = null;
        Assert.Equal(["'Holder': Needs.target", "'Holder': Needs.helper"], SceneWiring.Unwired(scene));
        var e = Assert.Throws<InvalidOperationException>(() => SceneWiring.Check(scene));
        Assert.Contains("scene 'S'", e.Message);
    }

    [Fact]
    public void ATypeThatBorrowsAWiredBaseIsCheckedOnlyForItsOwnReferences()
    {
        var engine = new GameEngine(HeadlessServices.Create()) { RethrowErrors = true };
        engine.Scenes.Register(s =>
        {
            s.CreateObject("Rules").AddComponent<Rules>();
            s.CreateObject("Tile").AddComponent<Borrower>();
        }, "S");
        var scene = engine.LoadNow("S");
        // The Tile's hero is as empty as that of the Rules object, yet it is left out because
        // Borrower declines inherited wiring.
        Assert.Equal(["'Rules': Rules.hero", "'Tile': Borrower.own"], SceneWiring.Unwired(scene));
    }
}
