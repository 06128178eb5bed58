using System.Collections.Concurrent;

namespace Pellowick.Engine;

/// <summary>The textures each shader reads, so that renderers showing a material know what to watch for changes.</summary>
public static class ShaderInputs
{
    private static readonly ConcurrentDictionary<Shader, string[]> _declared = new();
    private static readonly string[] _mainTextureOnly = ["_MainTex"];

    /// <summary>Declares the texture parameters the shader samples, the one whose size a shown picture takes first; returns the shader.</summary>
    public static Shader Declare(Shader shader, params string[] textureNames)
    {
        _declared[shader] = [.. textureNames];
        return shader;
    }

    /// <summary>The declared texture names; "_MainTex" alone for a shader that declared none.</summary>
    internal static string[] Of(Shader shader) => _declared.TryGetValue(shader, out var names) ? names : _mainTextureOnly;
}
