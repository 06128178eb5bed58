/*
 * Scales lengths, positions and velocities by Physics2D.UNITS_PER_METRE in both directions, so 250
 * units become 2.5 metres and back.
 */
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pellowick.Engine;

/// <summary>Conversions between the games' design units and the solver's metres.</summary>
internal static class PhysicsUnits
{
    private const float METRES_PER_UNIT = 1f / Physics2D.UNITS_PER_METRE;

    public static AVector2 ToMetres(Vector2 units) => new(units.X * METRES_PER_UNIT, units.Y * METRES_PER_UNIT);

    /// <summary>
    /// Scales one dimension only; an area needs it twice, so 0.01 square units become 0.000001
    /// square metres.
    /// </summary>
    public static float ToMetres(float units) => units * METRES_PER_UNIT;

    public static Vector2 ToUnits(AVector2 metres) => new(metres.X * Physics2D.UNITS_PER_METRE, metres.Y * Physics2D.UNITS_PER_METRE);
}
