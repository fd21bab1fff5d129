/*
 * Lets tests assert contact events as plain text, in the order the callbacks ran, and keeps the
 * latest collision for checks on its normal.
 */
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.Physics;

/// <summary>Writes every contact callback it gets as "self.Kind:other" into a shared list.</summary>
internal sealed class ContactJournal : Behaviour
{
    /// <summary>
    /// Separate for each journal until a test assigns one list to several, which then interleaves
    /// their lines.
    /// </summary>
    public List<string> Lines = new();
    public Collision? LastCollision;
    public System.Numerics.Vector3 LastNormal;

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"{Name}.TriggerEnter:{other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{Name}.TriggerExit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Lines.Add($"{Name}.CollisionEnter:{collision.Collider.Name}");
        LastCollision = collision;
        LastNormal = collision.Normal;
    }
}
