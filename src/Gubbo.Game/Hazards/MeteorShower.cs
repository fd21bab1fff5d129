using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;

namespace Gubbo.Game.Hazards;

/// <summary>
/// What the Mars and Moon detectors share: the volume that rides with the hero, the one-off set-up that parks a
/// hidden meteor above every landing tile, and the release of a tile's meteor when the volume touches the
/// tile's companion. The two detectors differ in which meteors they make and look for.
/// </summary>
public abstract class MeteorShower : Behaviour
{
    private static readonly Quaternion QuarterTurn = Rotations.Euler(0, 90, 0);

    public Template? meteorGameObjectMarte;
    public Template?[] meteorGameObjectsLuna = [];
    public SceneObject[] meteorFloors = [];
    public bool detectMeteors = true;
    public SceneObject? playerTransform;
    public float meteorDistance = MeteorTuning.Distance;
    public SceneObject? meteor;
    public SceneObject? meteorFloor;
    public SoundController? sound;

    /// <summary>True when the shower is set to the Moon's meteors.</summary>
    protected abstract bool MoonMeteors { get; }

    protected override void Update()
    {
        if (playerTransform != null)
        {
            var hero = playerTransform.Transform;
            Transform.SetPositionAndRotation(hero.Position, hero.Rotation * QuarterTurn);
        }
        if (!detectMeteors) return;
        DetectMeteors();
        detectMeteors = false;
    }

    public void DetectMeteors()
    {
        meteorFloors = Scene.FindAllWithTag(Tags.MeteorFloor).ToArray();
        foreach (var tile in meteorFloors) InstantiateMeteor(ChooseMeteor(), tile);
    }

    private Template ChooseMeteor()
    {
        if (!MoonMeteors) return meteorGameObjectMarte ?? throw Missing(nameof(meteorGameObjectMarte));
        int kind = Random.Value() <= MeteorTuning.CapsuleChance ? 0 : 1;
        var template = kind < meteorGameObjectsLuna.Length ? meteorGameObjectsLuna[kind] : null;
        return template ?? throw Missing($"meteorGameObjectsLuna[{kind}]");
    }

    private void InstantiateMeteor(Template template, SceneObject tile)
    {
        var scatter = Random.InsideUnitCircle();
        var place = tile.Transform.Position + new Vector3(scatter.X, 1f, scatter.Y) * meteorDistance;
        var copy = Scene.Instantiate(template, place, Quaternion.Identity);
        var falling = copy.GetComponent<Meteor>() ?? throw new InvalidOperationException($"'{copy.Name}' has no Meteor");
        falling.SetHexagon(tile);
        copy.Transform.SetParent(tile.Transform);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.InvisibleMeteor) return;
        var tile = other.Transform.Parent?.SceneObject;
        meteorFloor = tile;
        if (tile == null) return;
        var parked = FindParked(tile.Transform);
        if (parked == null) return;
        meteor = parked.SceneObject;
        Whistle();
        parked.DetachFromParent();
        meteor.SetActive(true);
        tile.Transform.Find(MeteorTuning.WarningName)?.SceneObject.SetActive(true);
    }

    /// <summary>The tile's meteor still waiting above it, or null once released (or if it never had one).</summary>
    protected abstract Transform? FindParked(Transform tile);

    /// <summary>Plays the meteor clip at the detector, which is where the hero is.</summary>
    protected abstract void Whistle();

    protected void PlayWhistle()
    {
        if (sound!.SceneObject.ActiveInHierarchy) sound.MeteorSound(Transform.Position);
    }

    private InvalidOperationException Missing(string field) => new($"{GetType().Name} on '{Name}' has no {field}");
}
