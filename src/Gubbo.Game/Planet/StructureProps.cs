using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>
/// Props of the Mars-type worlds: solar panels, capsules and containers, one in forty free cells each. Each
/// claims the flower around its cell even when it is not built (too much rock around it, or by the spawn).
/// </summary>
public sealed class StructureProps
{
    public Template? solarPanel1, solarPanel12, solarPanel13;
    public Template? capsule, capsule2, capsule3;
    public Template? container, container2, container3;

    public void PlaceObstacle(GridGenerator g, int x, int y)
    {
        float r = g.Draw();
        if (g.Isfilled(x, y)) return;
        if (r > 0.025f && r <= 0.05f) GenerateSolarPan(g, x, y);
        else if (r > 0.05f && r <= 0.075f) GenerateCapsule(g, x, y);
        else if (r > 0.075f && r <= 0.1f) GenerateContainer(g, x, y);
    }

    public void GenerateSolarPan(GridGenerator g, int x, int y)
    {
        float r2 = g.Draw();
        g.ObstacleMe(OccupancyCodes.SolarPanel, x, y);
        if (r2 <= 0.33f) g.GenerateObstacle(x, y, "SolarPan1", solarPanel1);
        else g.GenerateObstacle(x, y, "SolarPan12", solarPanel12);
    }

    public void GenerateCapsule(GridGenerator g, int x, int y)
    {
        float r2 = g.Draw();
        g.ObstacleMe(OccupancyCodes.Capsule, x, y);
        if (r2 <= 0.33f) g.GenerateObstacle(x, y, "Capsule", capsule);
        else if (r2 <= 0.66f) g.GenerateObstacle(x, y, "Capsule2", capsule2);
        else g.GenerateObstacle(x, y, "Capsule3", capsule3);
    }

    public void GenerateContainer(GridGenerator g, int x, int y)
    {
        float r2 = g.Draw();
        g.ObstacleMe(OccupancyCodes.Container, x, y);
        if (r2 <= 0.33f) g.GenerateObstacle(x, y, "Container", container);
        else if (r2 <= 0.66f) g.GenerateObstacle(x, y, "Container2", container2);
        else g.GenerateObstacle(x, y, "Container3", container3);
    }
}
