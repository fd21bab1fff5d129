using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests;

/// <summary>A world scene with the run's rig and no planet, registered under each world name, next to the shop scene its menu preloads.</summary>
internal static class RigWorld
{
    public static RunRig.Parts? Last { get; private set; }

    public static void RegisterAll(GameFixture fx, Action<Scene>? extra = null)
    {
        foreach (var world in Enum.GetValues<World>())
        {
            fx.Engine.Scenes.Register(s =>
            {
                Last = RunRig.Build(s, world, System.Numerics.Vector3.Zero);
                extra?.Invoke(s);
            }, world.ToString());
        }
        fx.Engine.Scenes.Register(Game.Scenes.ShopScene.Build, Game.Scenes.ShopScene.Name, Game.Scenes.ShopScene.AliasName);
    }

    public static RunRig.Parts Load(GameFixture fx, World world, Action<Scene>? extra = null)
    {
        RegisterAll(fx, extra);
        fx.Engine.LoadNow(world.ToString());
        return Last!;
    }
}
