namespace Pellowick.Engine;

/// <summary>The kind of an animator parameter, fixed by the first condition that uses it.</summary>
internal enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
