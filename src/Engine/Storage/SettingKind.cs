namespace Pellowick.Engine;

/// <summary>Which kind of value a setting holds; a read of another kind gives the caller's default.</summary>
internal enum SettingKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
