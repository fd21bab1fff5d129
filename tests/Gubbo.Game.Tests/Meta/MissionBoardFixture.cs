using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests.Meta;

/// <summary>A world with a hero, its managers and the missions board, on a store the test may fill first.</summary>
internal sealed class MissionBoardFixture
{
    public MissionBoardFixture(Action<MemorySettingsStore>? stored = null)
    {
        Game = new GameFixture();
        stored?.Invoke(Game.Settings);
        Game.Engine.Scenes.Register(Build, "Mars");
        Game.Engine.LoadNow("Mars");
        Game.Frames(1);
    }

    public GameFixture Game { get; }
    public TestHero Hero { get; private set; } = null!;
    public MissionsBoard Board { get; private set; } = null!;
    public MissionManager Missions => Board.Manager;
    public string Stored => Game.Settings.GetString(SettingsKeys.LastMissions);

    public Text CardText(int slot, string part) => Part(slot, part).RequireComponent<Text>();
    public string RewardText(int slot) => Part(slot, MissionCard.RewardPrice).Transform.GetChild(0).SceneObject.RequireComponent<Text>().Value;
    public bool Shows(int slot, string part) => Part(slot, part).ActiveSelf;
    public SceneObject Part(int slot, string part) => Board.Cards[slot].Transform.Find(part)!.SceneObject;

    /// <summary>The same world loaded again, as the home button or a revive does.</summary>
    public void Reload()
    {
        Game.Engine.LoadNow("Mars");
        Game.Frames(1);
    }

    private void Build(Scene scene)
    {
        Hero = TestHero.Build(scene);
        // The hero stands still so each test sets the run's distances itself.
        Hero.Mover!.Enabled = false;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Board = MissionsBoard.Build(scene, canvas.Transform, Hero.Manager, Hero.Mover);
    }
}
