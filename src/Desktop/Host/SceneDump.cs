/*
 * Dumps the loaded scene as one indented JSON object: the scene's name, its design size and a flat
 * list of objects. Write opens the file and the list, then WriteTree adds an entry for an object
 * and recurses into its children, handing down the path so far and the camera. DesignPosition
 * chooses how an entry's design coordinates are found.
 */
using System.Text.Json;
using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>Writes the active scene's object tree as JSON: where each object is, in design coordinates an input script can touch.</summary>
public static class SceneDump
{
    /// <summary>Writes the dump of the engine's loaded scene to a file.</summary>
    public static void Write(GameEngine engine, string path)
    {
        using var stream = File.Create(path);
        // Disposed before the stream, in reverse order of declaration, so the buffered JSON is
        // flushed while the file is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        var scene = engine.scenes.activeScene;
        json.WriteStartObject();
        json.WriteString("scene", scene.name);
        WritePair(json, "designSize", scene.designSize);
        json.WriteStartArray("objects");
        foreach (var root in scene.GetRootGameObjects())
        {
            WriteTree(json, root.transform, root.name, Camera.main);
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteTree(Utf8JsonWriter json, Transform t, string path, Camera? camera)
    {
        var go = t.gameObject;
        var world = t.position;
        json.WriteStartObject();
        json.WriteString("name", go.name);
        json.WriteString("path", path);
        json.WriteBoolean("active", go.activeInHierarchy);
        json.WriteStartArray("position");
        json.WriteNumberValue(world.X);
        json.WriteNumberValue(world.Y);
        json.WriteNumberValue(world.Z);
        json.WriteEndArray();
        if (DesignPosition(t, camera) is { } design)
        {
            WritePair(json, "design", design);
        }
        if (go.GetComponent<Text>() is { } label)
        {
            json.WriteString("text", label.text);
        }
        // The entry closes before the children are written, which keeps the list flat with parents
        // first: a root A with a child B gives the paths "A" and "A/B". Siblings of the same name
        // share a path.
        json.WriteEndObject();
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            WriteTree(json, child, path + "/" + child.gameObject.name, camera);
        }
    }

    /// <summary>UI objects already sit in design coordinates; world objects go through the main camera.</summary>
    private static Vector2? DesignPosition(Transform t, Camera? camera)
    {
        if (t.gameObject.GetComponentInParent<Canvas>() is not null)
        {
            return new Vector2(t.position.X, t.position.Y);
        }
        // Without a main camera this is null, and the entry then has no "design" key.
        return camera?.WorldToDesignPoint(t.position);
    }

    private static void WritePair(Utf8JsonWriter json, string name, Vector2 value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(value.X);
        json.WriteNumberValue(value.Y);
        json.WriteEndArray();
    }
}
