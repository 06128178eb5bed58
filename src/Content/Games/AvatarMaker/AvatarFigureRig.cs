using Pellowick.Engine;
using Pellowick.Game;
using static Pellowick.Content.AvatarFigureLayout;

namespace Pellowick.Content;

/// <summary>
/// Builds the avatar: root (sorting group, <see cref="CustomManager"/>, <see cref="AnimationManager"/>) → Model (the
/// animator) [Shadow, Puppet [Body, Socks, Clothes, Face [Emotion, Eye, Eyebrow, Mouth], Hair, the body's parts,
/// ArmLeft, ArmRight, HatHolder]]. Each part is a holder at its canvas's centre with its white paper piece, its canvas
/// (a painter that shows paint only inside the part), its hint outline and its sparkle; the sleeves hang on the arms.
/// </summary>
internal static class AvatarFigureRig
{
    public const string MODEL = "Model";
    public const string PAPER = "Paper";
    public const string CANVAS = "Canvas";
    public const string HINT = "Hint";
    public const string SPARKLE = "Sparkle";
    public const string HAT_HOLDER = "HatHolder";

    private const float SPARKLE_DISTANCE = 45f;
    private const float SPARKLE_SCALE = 0.9f;
    private const int SPARKLE_COUNT = 6;
    private const float SPARKLE_TIME = 0.9f;

    /// <summary>A figure with every catalogue, the paper outfit worn and no hat shown.</summary>
    public static GameObject Figure()
    {
        var root = new GameObject("Avatar");
        root.transform.localScale = new Vector3(STAND_SCALE, STAND_SCALE, 1f);
        // Visitors pass one another at the door: each draws whole, its pieces ordered inside it.
        root.AddComponent<SortingGroup>();
        var custom = root.AddComponent<CustomManager>();
        var model = WorldBuild.Child(root.transform, MODEL, new Vector2(BODY_X, 0f)).transform;
        Sprite(model, "Shadow", new AvatarFigureFrame(-0.7f, FEET_Y - 0.14f, 0.7f, FEET_Y + 0.14f).centre, AvatarFigureArt.Shadow(), SHADOW_ORDER);
        var puppet = WorldBuild.Child(model, AvatarFigureClips.PUPPET).transform;
        var body = Sprite(puppet, "Body", bodyFrame.centre, AvatarFigureArt.Body(), BODY_ORDER);
        var socks = Sprite(puppet, "Socks", bodyFrame.centre, AvatarFigureArt.Socks(), SOCKS_ORDER);
        var clothes = WorldBuild.Child(puppet, "Clothes").transform;
        var face = WorldBuild.Child(puppet, "Face").transform;
        custom.emotionM = Catalogue(face, "Emotion", AvatarItemArt.EMOTION_COUNT, cheekFrame, AvatarItemArt.Emotion, EMOTION_ORDER);
        custom.eyeM = Catalogue(face, "Eye", AvatarItemArt.EYE_COUNT, eyeFrame, AvatarItemArt.Eye, EYE_ORDER);
        custom.eyebrowM = Catalogue(face, "Eyebrow", AvatarItemArt.EYEBROW_COUNT, browFrame, AvatarItemArt.Eyebrow, BROW_ORDER);
        custom.mouthM = Catalogue(face, "Mouth", AvatarItemArt.MOUTH_COUNT, mouthFrame, AvatarItemArt.Mouth, MOUTH_ORDER);
        custom.hairM = Catalogue(puppet, "Hair", AvatarItemArt.HAIR_COUNT, hairFrame, AvatarItemArt.Hair, HAIR_ORDER);
        var arms = new[] { Arm(puppet, AvatarFigureClips.ARM_LEFT, -1f), Arm(puppet, AvatarFigureClips.ARM_RIGHT, 1f) };
        var hands = arms.Select(arm => Sprite(arm, "Hand", armFrame.centre, AvatarFigureArt.Hand(), HAND_ORDER)).ToArray();
        var holders = AvatarFigureShapes.parts.Select((part, p) => Part(part.arm == 0 ? puppet : arms[part.arm > 0 ? 1 : 0], p)).ToArray();
        custom.painterCanvasList = [.. holders.Select(h => h.Find(CANVAS)!.GetComponent<RenderTexturePainter>()!)];
        custom.spriteList = [.. holders.Take(CustomManager.HINT_COUNT).Select(h => h.Find(HINT)!.GetComponent<SpriteRenderer>()!)];
        custom.twinkleParticles = [.. holders.Select(h => h.Find(SPARKLE)!.GetComponent<Particles>()!)];
        custom.clothesM = Clothes(clothes, arms, socks, [.. holders.Select(h => h.Find(PAPER)!.gameObject)]);
        custom.bodyTexture = [body, socks, .. hands];
        custom.hatTransform = Hats(puppet);
        // Added last: the animator ties its tracks to the parts when it starts.
        var animation = root.AddComponent<AnimationManager>();
        animation.animator = model.gameObject.AddComponent<Animator>();
        animation.animator.controller = AvatarFigureClips.Figure();
        animation.aniName = AvatarFigureClips.names;
        return root;
    }

    /// <summary>The hat holder on the shared anchor, every hat of the catalogue hidden and raised over the hair bow.</summary>
    public static Transform Hats(Transform puppet)
    {
        var holder = HatAnchor(puppet, HAT_HOLDER);
        DefenceTemplates.FillHats(holder);
        RaiseHats(holder);
        for (var k = 0; k < holder.childCount; k++)
        {
            holder.GetChild(k).gameObject.SetActive(false);
        }
        return holder;
    }

    /// <summary>An empty holder on the shared hat anchor, at the scale that fits the catalogue's hats to this head.</summary>
    public static Transform HatAnchor(Transform puppet, string name)
    {
        var holder = WorldBuild.Child(puppet, name, new Vector2(0f, HAT_Y)).transform;
        holder.localScale = new Vector3(HAT_SCALE, HAT_SCALE, 1f);
        return holder;
    }

    /// <summary>Hats draw over the hair bow.</summary>
    public static void RaiseHats(Transform holder)
    {
        foreach (var renderer in holder.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            renderer.sortingOrder += HAT_ORDER_SHIFT;
        }
    }

    public static GameObject Sprite(Transform parent, string name, Vector2 at, Sprite sprite, int order) => WorldBuild.Sprite(parent, name, at, sprite, order);

    private static Transform Arm(Transform puppet, string name, float side)
    {
        var arm = WorldBuild.Child(puppet, name, new Vector2(side * SHOULDER_X, SHOULDER_Y)).transform;
        arm.localEulerAngles = new Vector3(0f, 0f, side * ARM_REST_ANGLE);
        return arm;
    }

    /// <summary>A catalogue holder with one picture per variant (child k = variant k), the first shown.</summary>
    private static ItemManager Catalogue(Transform parent, string name, int count, AvatarFigureFrame frame, Func<int, Sprite> picture, int order)
    {
        var holder = WorldBuild.Child(parent, name).transform;
        var items = new ItemManager.CustomItem[count];
        for (var k = 0; k < count; k++)
        {
            var variant = Sprite(holder, name + k, frame.centre, picture(k), order);
            variant.SetActive(k == 0);
            items[k] = new ItemManager.CustomItem { obj = [variant] };
        }
        var manager = holder.gameObject.AddComponent<ItemManager>();
        manager.count = items;
        return manager;
    }

    /// <summary>The clothes: every day and the dress (with its own tights over the socks), then the paper outfit the child paints on.</summary>
    private static ItemManager Clothes(Transform holder, Transform[] arms, GameObject socks, GameObject[] paper)
    {
        ItemManager.CustomItem Ready(AvatarFigureArt.ELook look) => new()
        {
            obj =
            [
                Sprite(holder, "Clothes" + look, bodyFrame.centre, AvatarFigureArt.Outfit(look), CLOTHES_ORDER),
                .. arms.Select(arm => Sprite(arm, "Sleeve" + look, armFrame.centre, AvatarFigureArt.Sleeve(look), HAND_ORDER)),
            ],
            hideObj = look == AvatarFigureArt.ELook.Dress ? [socks] : [],
        };
        var manager = holder.gameObject.AddComponent<ItemManager>();
        manager.clothesFlag = true;
        manager.count = [Ready(AvatarFigureArt.ELook.Everyday), Ready(AvatarFigureArt.ELook.Dress), new() { obj = paper }];
        return manager;
    }

    /// <summary>
    /// Makes the object part p's canvas: a line painter of the part's size, at the scale that shows it on the part, that
    /// shows paint only inside the part (saved pictures of the part load onto it the same way).
    /// </summary>
    public static RenderTexturePainter Canvas(GameObject host, int p)
    {
        var part = AvatarFigureShapes.parts[p];
        host.transform.localScale = new Vector3(CANVAS_SCALE, CANVAS_SCALE, 1f);
        var painter = host.AddComponent<RenderTexturePainter>();
        painter.paintType = RenderTexturePainter.PaintType.DrawLine;
        painter.useSourceTexSize = false;
        painter.m_canvasWidth = part.canvas.width;
        painter.m_canvasHeight = part.canvas.height;
        painter.m_maskTex = AvatarFigureArt.Mask(p);
        painter.sortingOrder = part.order;
        painter.isAutoInit = true;
        // An opaque pen: the painter draws loaded pictures at its pen's opacity.
        painter.m_penColor = Color.white;
        return painter;
    }

    /// <summary>Part p: a holder at its canvas's centre with the paper piece, the canvas, the hint (parts with one) and the sparkle.</summary>
    private static Transform Part(Transform parent, int p)
    {
        var part = AvatarFigureShapes.parts[p];
        var holder = WorldBuild.Child(parent, part.name, part.canvas.centre).transform;
        Sprite(holder, PAPER, Vector2.Zero, AvatarFigureArt.PaperPiece(p), part.order - 1);
        Canvas(WorldBuild.Child(holder, CANVAS), p);
        if (p < CustomManager.HINT_COUNT)
        {
            var hint = Sprite(holder, HINT, Vector2.Zero, AvatarFigureArt.Hint(p), HINT_ORDER).GetComponent<SpriteRenderer>()!;
            hint.color = Color.white.WithAlpha(0f);
        }
        var sparkle = WorldBuild.Child(holder, SPARKLE).transform;
        sparkle.localScale = new Vector3(EFFECT_SCALE, EFFECT_SCALE, 1f);
        var twinkle = sparkle.gameObject.AddComponent<Particles>();
        twinkle.CreateParticle(Particles.EType.Twinkle, EffectArt.SPARKLE, SPARKLE_DISTANCE, SPARKLE_SCALE, SPARKLE_COUNT, SPARKLE_TIME, false);
        // The backdrop is faded almost white while a part is painted: tinted sparkles show on it.
        twinkle.isColorful = true;
        return holder;
    }
}
