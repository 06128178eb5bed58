using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The slicing test scene's controller: the cutting mode buttons, the blade thrower, the counter and the refill of cut pictures.</summary>
public sealed class SlicingTestController : Component
{
    private const float REFILL_SECONDS = 1.5f;
    private const float BLADE_LIFETIME = 3f;
    private static readonly Vector2 _throwFrom = new(40f, 250f);
    private static readonly Vector2 _throwVelocity = new(1000f, 330f);

    private readonly Dictionary<Vector2, GameObject> _slots = [];
    private float _refillTimer;
    private int _pieces;

    /// <summary>The scene's finger cutter.</summary>
    public SliceCutter cutter = null!;

    /// <summary>Shows the mode and the number of pieces made.</summary>
    public Text status = null!;

    /// <summary>Makes the picture for a slot (a place in the rows, by index).</summary>
    public Func<int, Vector2, GameObject> makePicture = null!;

    /// <summary>The places of the rows' pictures.</summary>
    public Vector2[] places = [];

    /// <summary>Switches the finger's cutting mode.</summary>
    public void SetMode(SliceMode mode)
    {
        cutter.mode = mode;
        cutter.ClearTrail();
        ShowStatus();
    }

    /// <summary>Throws a blade from the left across the rows.</summary>
    public void ThrowBlade()
    {
        var blade = new GameObject("Blade");
        blade.transform.position = new Vector3(_throwFrom, 0f);
        blade.AddComponent<SpriteRenderer>().sprite = SlicingTestArt.Blade();
        var body = blade.AddComponent<Rigidbody2D>();
        body.gravityScale = 0.4f;
        body.velocity = _throwVelocity;
        blade.AddComponent<CircleCollider2D>().isTrigger = true;
        blade.AddComponent<SliceBlade>();
        Destroy(blade, BLADE_LIFETIME);
    }

    /// <summary>Counts the pieces of a cut.</summary>
    public void Count(int pieces)
    {
        _pieces += pieces;
        ShowStatus();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Refill();
        ShowStatus();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        _refillTimer += Time.deltaTime;
        if (_refillTimer >= REFILL_SECONDS)
        {
            _refillTimer = 0f;
            Refill();
        }
    }

    private void Refill()
    {
        for (var i = 0; i < places.Length; i++)
        {
            if (!_slots.TryGetValue(places[i], out var picture) || picture.isDestroyed || !picture.activeSelf)
            {
                _slots[places[i]] = makePicture(i, places[i]);
            }
        }
    }

    private void ShowStatus() => status.text = "Mode: " + cutter.mode + "   Pieces: " + _pieces;
}
