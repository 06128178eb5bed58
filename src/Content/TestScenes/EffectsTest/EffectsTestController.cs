using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>Drives the effects test scene: a tap plays the next burst at the finger; the buttons start transitions, loops and the magic ring.</summary>
public sealed class EffectsTestController : Component
{
    /// <summary>The pause between a transition's in and out phases.</summary>
    public const float TRANSITION_WAIT = 0.5f;

    private int _next;
    private GameObject? _loop;

    /// <summary>The burst players, in the order taps use them.</summary>
    public Particles[] effects = [];

    /// <summary>What each burst player is called on the label.</summary>
    public string[] effectNames = [];

    /// <summary>Shows which burst the next tap plays.</summary>
    public Text? nextLabel;

    /// <summary>Shows the transition or loop started last.</summary>
    public Text? nowLabel;

    /// <summary>The canvas the transitions cover.</summary>
    public Transform? overlayParent;

    /// <summary>The world object the loops and magic rings are made under.</summary>
    public Transform? stage;

    /// <summary>The index of the burst the next tap plays.</summary>
    public int nextEffect => _next;

    /// <summary>Plays the next burst at a point in design coordinates (world coordinates of this scene).</summary>
    public void PlayNextAt(Vector2 design)
    {
        if (effects.Length == 0)
        {
            return;
        }
        var player = effects[_next];
        var local = player.transform.InverseTransformPoint(new Vector3(design, 0f));
        player.StartAction(new Vector2(local.X, local.Y));
        _next = (_next + 1) % effects.Length;
        ShowNext();
    }

    /// <summary>Starts a transition over the whole screen; the zooms show a card through their mask.</summary>
    public void PlayTransition(TransitionImageAction.EType type)
    {
        if (!overlayParent.IsAlive())
        {
            return;
        }
        var holder = new GameObject("Transition" + type, typeof(RectTransform));
        holder.transform.SetParent(overlayParent, worldPositionStays: false);
        holder.transform.SetAsLastSibling();
        var zoom = type is TransitionImageAction.EType.ZoomIn or TransitionImageAction.EType.ZoomOut or TransitionImageAction.EType.ZoomInOut;
        if (zoom)
        {
            Peek(holder.transform);
        }
        var picture = zoom ? EffectArt.IRIS : EffectArt.CURTAIN;
        var action = holder.AddComponent<TransitionImageAction>()
            .CreateTransitionImage(picture, type, Vector2.Zero, TransitionImageAction.DEFAULT_TIME, TRANSITION_WAIT, false);
        action.StartAction();
        // The action removes only its picture and itself; the holder and any sprite twins of the card go with it.
        Destroy(holder, 3f * TransitionImageAction.DEFAULT_TIME + TRANSITION_WAIT + 0.25f);
        Say(type.ToString());
    }

    /// <summary>Replaces the running loop with a new one of that type.</summary>
    public void PlayLoop(LoopImageAction.EType type)
    {
        Destroy(_loop);
        _loop = EffectsTestLoops.Make(type, stage);
        Say("Loop " + type);
    }

    /// <summary>Makes a magic ring from its template in the middle of the play area.</summary>
    public void SpawnMagicRing()
    {
        new CreateFactory().CreateSceneObject(Constants.EObjectType.Template, Constants.EFolderRootType.Prefabs, Constants.EFolderLeafType.Effect,
            EffectTemplates.MAGIC_RING, true, stage, 0, new Vector2(360f, 930f));
        Say(EffectTemplates.MAGIC_RING);
    }

    /// <inheritdoc />
    protected override void Start() => ShowNext();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Input.IsPointerOverUi() || Camera.main is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        PlayNextAt(new Vector2(world.X, world.Y));
    }

    private void ShowNext()
    {
        if (nextLabel.IsAlive() && effectNames.Length > _next)
        {
            nextLabel.text = "Tap: " + effectNames[_next];
        }
    }

    private void Say(string words)
    {
        if (nowLabel.IsAlive())
        {
            nowLabel.text = words;
        }
    }

    /// <summary>A card image under the zoom, which the zoom turns into a sprite shown inside its mask.</summary>
    private static void Peek(Transform holder)
    {
        var card = new GameObject("Peek", typeof(RectTransform));
        card.transform.SetParent(holder, worldPositionStays: false);
        var image = card.AddComponent<Image>();
        image.sprite = new CreateFactory().CreateSprite(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common, EffectArt.SLIDE_CARD + 0);
        image.SetNativeSize();
        image.raycastTarget = false;
        card.transform.localPosition = new Vector3(0f, 200f, 0f);
    }
}
