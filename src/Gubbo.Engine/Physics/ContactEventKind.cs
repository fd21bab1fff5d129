/*
 * Tells contact events apart; TriggerExit is zero, hence the default value.
 */
namespace Gubbo.Engine.Physics;

internal enum ContactEventKind
{
    TriggerExit,
    TriggerEnter,
    CollisionEnter,
}
