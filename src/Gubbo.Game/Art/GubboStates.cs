namespace Gubbo.Game.Art;

/// <summary>The Gubbo's animation states by the names the controller uses, with their length and whether they loop.</summary>
public static class GubboStates
{
    public const string Running = "Running";
    public const string Jump = "Jump";
    public const string Jump2 = "Jump2";
    public const string Fly = "Fly";
    public const string MoonPlane = "MoonPlane";
    public const string Die = "Die";
    public const string Die2 = "Die2";
    public const string Die3 = "Die3";

    public static readonly IReadOnlyList<string> All = [Running, Jump, Jump2, Fly, MoonPlane, Die, Die2, Die3];

    /// <summary>Seconds from normalized time 0 to 1; unknown states last as long as a run cycle.</summary>
    public static float Duration(string state) => state switch
    {
        Running => 0.42f,
        Jump => 0.7f,
        Jump2 => 0.8f,
        Fly => 1.2f,
        MoonPlane => 1.6f,
        Die => 0.6f,
        Die2 => 0.9f,
        Die3 => 1f,
        _ => 0.42f,
    };

    public static bool Loops(string state) => state is Running or Fly or MoonPlane;
}
