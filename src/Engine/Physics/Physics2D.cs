namespace Pellowick.Engine;

/// <summary>
/// Casts and settings of the current engine's 2D physics. The games work in design units (a 720 × 1280 screen is
/// 720 × 1280 units); the solver works in metres, at <see cref="UNITS_PER_METRE"/> units a metre.
/// </summary>
public static class Physics2D
{
    /// <summary>Design units in one solver metre: a 100-unit coin is a 1 m coin and falls about 490 units in its first second.</summary>
    public const float UNITS_PER_METRE = 100f;

    /// <summary>A layer mask that takes every layer.</summary>
    public const int ALL_LAYERS = ~0;

    /// <summary>Gravity in design units per second squared; (0, −981) to start with.</summary>
    public static Vector2 gravity
    {
        get => world.gravity;
        set => world.gravity = value;
    }

    /// <summary>The nearest collider along a ray from the origin (a zero direction asks what lies at the origin), or no hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ALL_LAYERS) =>
        world.Raycast(origin, direction, distance, layerMask);

    /// <summary>The topmost collider under a world point by draw order (what a finger touches), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = ALL_LAYERS) => world.OverlapPoint(point, layerMask);

    /// <summary>Every collider under a world point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = ALL_LAYERS) => world.OverlapPointAll(point, layerMask);

    private static Physics2DWorld world => GameEngine.Current.physics;
}
