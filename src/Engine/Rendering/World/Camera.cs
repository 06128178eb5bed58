namespace Pellowick.Engine;

/// <summary>An orthographic view of the world onto the scene's design area; it looks straight down z and ignores its rotation.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private float _orthographicSize = 5f;

    /// <summary>The camera the world is drawn through: the enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main => GameEngine.Current.drawing.mainCamera;

    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Debug.LogWarning("Camera orthographicSize must be positive, got " + value + " on " + name);
                return;
            }
            _orthographicSize = value;
        }
    }

    /// <summary>The colour the frame is cleared to before anything is drawn.</summary>
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>A world point in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = ScreenFit.Of(Engine).DesignToScreen(WorldToDesignPoint(world));
        return new Vector3(screen, world.Z - transform.position.Z);
    }

    /// <summary>A screen pixel point in the world; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        DesignToWorldPoint(ScreenFit.Of(Engine).ScreenToDesign(new Vector2(screen.X, screen.Y)), screen.Z);

    /// <summary>The ray from a screen pixel point straight into the view (along +z), for 3D ray casts.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => new(ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)), Vector3.UnitZ);

    /// <summary>A world point in the scene's design coordinates.</summary>
    public Vector2 WorldToDesignPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, worldToDesignMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A design point in the world, at that distance in front of the camera.</summary>
    public Vector3 DesignToWorldPoint(Vector2 design, float distance = 0f)
    {
        var eye = transform.position;
        var world = (design - designSize / 2f) / designPerWorldUnit + new Vector2(eye.X, eye.Y);
        return new Vector3(world, eye.Z + distance);
    }

    /// <summary>World to design coordinates (row vectors), z kept.</summary>
    internal Matrix4x4 worldToDesignMatrix
    {
        get
        {
            var eye = transform.position;
            var k = designPerWorldUnit;
            return Matrix4x4.CreateTranslation(-eye.X, -eye.Y, 0f)
                * Matrix4x4.CreateScale(k, k, 1f)
                * Matrix4x4.CreateTranslation(designSize.X / 2f, designSize.Y / 2f, 0f);
        }
    }

    private Vector2 designSize => Engine.scenes.activeScene.designSize;

    private float designPerWorldUnit => designSize.Y / (2f * _orthographicSize);

    /// <inheritdoc />
    protected override void OnEnable() => Engine.drawing.AddCamera(this);

    /// <inheritdoc />
    protected override void OnDisable() => Engine.drawing.RemoveCamera(this);
}
