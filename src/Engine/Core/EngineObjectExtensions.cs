namespace Pellowick.Engine;

/// <summary>Null-and-destroyed checks for engine objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? target) =>
        target is not null && !target.isDestroyed;
}
