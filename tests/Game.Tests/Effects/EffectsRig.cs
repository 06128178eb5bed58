using Pellowick.Engine;

namespace Pellowick.Game.Tests.Effects;

/// <summary>A portrait scene with plain pictures registered where the effects look for them.</summary>
internal static class EffectsRig
{
    public static SceneFixture Open() => new(() => { }, new Vector2(720, 1280));

    /// <summary>Registers a blank picture of that pixel size at Images/Effect/name (or another folder's path).</summary>
    public static Sprite Picture(string path, int width = 16, int height = 16)
    {
        var sprite = Sprite.Create(new Texture2D(width, height) { name = path }, pixelsPerUnit: 1f);
        GameEngine.Current.assets.Register(path, () => sprite);
        return sprite;
    }

    public static Sprite EffectPicture(string name) => Picture("Images/Effect/" + name);

    /// <summary>A burst player on its own object at the origin.</summary>
    public static Particles Player(Particles.EType type, string image, int count, float fadeTime = 1f, bool random = false, float distance = 30f)
    {
        var player = new GameObject("Fx").AddComponent<Particles>();
        player.CreateParticle(type, image, distance, 1f, count, fadeTime, random);
        return player;
    }

    /// <summary>The copies alive under the player (everything beside the template).</summary>
    public static List<GameObject> Copies(Particles player)
    {
        var copies = new List<GameObject>();
        var holder = player.Template?.transform.parent ?? player.transform;
        for (var i = 0; i < holder.childCount; i++)
        {
            var child = holder.GetChild(i).gameObject;
            if (child != player.Template && !child.isDestroyed)
            {
                copies.Add(child);
            }
        }
        return copies;
    }
}
