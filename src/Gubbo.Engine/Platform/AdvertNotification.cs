namespace Gubbo.Engine.Platform;

/// <summary>A notification waiting for the next pump.</summary>
internal readonly record struct AdvertNotification(AdvertNotificationKind Kind, string Text, ShowResult Result = ShowResult.Failed);
