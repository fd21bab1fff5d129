/*
 * Selects which listener callback AdvertNotifications makes for a queued notification.
 */
namespace Gubbo.Engine.Platform;

internal enum AdvertNotificationKind { Ready, Error, Started, Finished }
