namespace Pellowick.Engine;

/// <summary>Delivers the pointer to the topmost UI element that takes touches.</summary>
public sealed class UiEventSystem
{
    internal void ProcessPointer()
    {
    }
}
