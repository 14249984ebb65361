namespace Kerbside.Shell.Touches;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger in one frame, at a screen point.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);

/// <summary>A finger that came up where it went down. The touch is the one with which it began.</summary>
public readonly record struct TapGesture(Touch touch, Vector2 downPos);

/// <summary>The only finger on the scene, and how far it has moved since the last frame.</summary>
public readonly record struct DragGesture(Touch touch, Vector2 dragDelta);

/// <summary>Two fingers on the scene: their midpoint, and how it and the distance between them changed since the last frame.</summary>
public readonly record struct ZoomGesture(Touch[] touches, Vector2[] dragDeltas, Vector2 center, Vector2 panDelta, float zoomDelta);
