namespace Quobb.Engine;

/// <summary>Two solid shapes meeting. The normal points from the other shape towards the listener's.</summary>
public readonly record struct FlatCollision(FlatShape Other, Vector2 Point, Vector2 Normal);

/// <summary>Where a ray on the plane met a shape.</summary>
public readonly record struct FlatHit(FlatShape Shape, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>A component that hears, after each step, of the contacts of the shapes on its node or of its node's body.</summary>
public interface IFlatContactListener
{
    void OnFlatTriggerEntered(FlatShape other) { }
    void OnFlatTriggerLeft(FlatShape other) { }
    void OnFlatCollision(FlatCollision collision) { }
    void OnFlatCollisionEnded(FlatShape other) { }
}
