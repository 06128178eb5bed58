using EngineTexture = Pellowick.Engine.Texture;

namespace Pellowick.Desktop;

/// <summary>The GPU side of the texture cache: make, update and release a texture.</summary>
internal interface IGpuTextures
{
    /// <summary>Makes a GPU texture holding the texture's pixels and returns its id.</summary>
    uint Create(EngineTexture texture);

    /// <summary>Copies one rectangle of the texture's pixels into its GPU texture.</summary>
    void Update(uint id, EngineTexture texture, Pellowick.Engine.RectInt area);

    /// <summary>The GPU texture's pixels, in the engine texture's layout.</summary>
    byte[] ReadBack(uint id, EngineTexture texture);

    /// <summary>Releases a GPU texture.</summary>
    void Release(uint id);
}
