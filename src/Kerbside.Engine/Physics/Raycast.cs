namespace Kerbside.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Finds the enabled colliders along a ray, triggers included, where their nodes have them now.</summary>
public static class Raycast
{
    /// <summary>Every hit within the distance, nearest first.</summary>
    public static List<RaycastHit> All(Ray ray, float distance)
    {
        List<RaycastHit> hits = [];
        foreach (var collider in Simulation.Current.Colliders)
        {
            if (Hit(collider, ray, distance) is not { } hit)
                continue;

            // After those as near, so that equal distances keep the colliders' order. A lambda here would cost a closure
            // for every collider, and the pointer asks every frame that it is held.
            var place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;
            hits.Insert(place, hit);
        }
        return hits;
    }

    public static RaycastHit? Nearest(Ray ray, float distance)
    {
        RaycastHit? nearest = null;
        foreach (var collider in Simulation.Current.Colliders)
        {
            if (Hit(collider, ray, distance) is { } hit && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }
        return nearest;
    }

    static RaycastHit? Hit(Collider collider, Ray ray, float distance) =>
        !collider.IsDoomed && collider.Shape.DistanceAlong(ray) is { } found && found <= distance
            ? new(collider, ray.PointAt(found), found)
            : null;
}
