using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The pair's templates: the paper rigs with their components, wired to the parts the rigs hold.</summary>
internal static class PaperManFigures
{
    /// <summary>The drawing fills the book's white page: a 460-pixel picture shown about 37 units high.</summary>
    private static readonly BookPage _page = new(0.08f, new Vector2(0f, -2f), PaperManLayout.PAGE_ORDER);

    private const float BURST_DISTANCE = 40f;
    private const float BURST_SCALE = 0.3f;
    private const int BURST_COUNT = 5;
    private const float BURST_FADE = 0.6f;

    /// <summary>The hero, dressed from the worn items when he is shown.</summary>
    public static GameObject Hero()
    {
        var root = PaperManRig.Hero();
        var model = root.transform.GetChild(0);
        var upper = model.GetChild(3);
        Burst(root);
        var actor = root.AddComponent<PaperManActor>();
        actor.skinTransform = model.GetChild(0);
        actor.faceTransform = model.GetChild(1);
        actor.hairTransform = model.GetChild(2);
        actor.glassesTransform = upper.GetChild(0);
        actor.hatTransform = upper.GetChild(1);
        actor.weaponTransform = upper.GetChild(2);
        actor.attackEffectTransform = Children(root.transform.GetChild(2));
        actor.magicEffectTransform = Children(root.transform.GetChild(3));
        actor.bookPage = _page;
        return root;
    }

    /// <summary>The sister, showing her own drawing.</summary>
    public static GameObject Sister()
    {
        var root = PaperManRig.Sister();
        Burst(root);
        root.AddComponent<SlicerPaperMan_Sister>().bookPage = _page;
        return root;
    }

    /// <summary>The effect player on the figure's second child: small copies of its drawing spread from a strike.</summary>
    private static void Burst(GameObject root) =>
        root.transform.GetChild(1).gameObject.AddComponent<Particles>()
            .CreateParticle(Particles.EType.Spread, "", BURST_DISTANCE, BURST_SCALE, BURST_COUNT, BURST_FADE, false);

    private static Transform[] Children(Transform holder) => [.. Enumerable.Range(0, holder.childCount).Select(holder.GetChild)];
}
