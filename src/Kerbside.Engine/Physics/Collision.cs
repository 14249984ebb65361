namespace Kerbside.Engine.Physics;

/// <summary>Two solid colliders touching, as one of them sees it.</summary>
/// <param name="Other">The collider that was touched.</param>
/// <param name="Points">Where they touch, in the world; good until the hook returns, and empty when they part.</param>
/// <param name="Impulse">The blow dealt to the other side: what it takes to stop the two from closing.</param>
public readonly record struct Collision(Collider Other, ArraySegment<Vector3> Points, Vector3 Impulse);
