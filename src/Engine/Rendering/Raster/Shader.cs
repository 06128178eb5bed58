using System.Collections.Concurrent;

namespace Pellowick.Engine;

/// <summary>A named shader function that colours fragments from a material's parameters; shaders are registered and found by name.</summary>
public sealed class Shader
{
    /// <summary>The name of the engine's default shader.</summary>
    public const string UNLIT_NAME = "Pellowick/Unlit";

    private static readonly ConcurrentDictionary<string, Shader> _registry = new();

    private Shader(string name, ShaderFunction function)
    {
        this.name = name;
        this.function = function;
    }

    /// <summary>The default shader: texture "_MainTex" (white when none) × "_Color" × vertex colour, alpha × "_Alpha".</summary>
    public static Shader unlit { get; } = Register(UNLIT_NAME, UnlitShader.Shade);

    /// <summary>The name it is found by.</summary>
    public string name { get; }

    /// <summary>The function that colours a run of fragments.</summary>
    public ShaderFunction function { get; }

    /// <summary>Makes a shader and registers it under the name, replacing any earlier one of that name.</summary>
    public static Shader Register(string name, ShaderFunction function)
    {
        var shader = new Shader(name, function);
        _registry[name] = shader;
        return shader;
    }

    /// <summary>The shader registered under the name, or null and an error line.</summary>
    public static Shader? Find(string name)
    {
        if (_registry.TryGetValue(name, out var shader))
        {
            return shader;
        }
        Debug.LogError($"Shader.Find: no shader is registered as \"{name}\".");
        return null;
    }
}
