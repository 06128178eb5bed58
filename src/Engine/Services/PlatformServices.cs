namespace Pellowick.Engine;

/// <summary>The services the host program provides to the game: each has one implementation for the desktop and one for tests.</summary>
public sealed class PlatformServices
{
}
