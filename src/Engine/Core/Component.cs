using System.Collections;

namespace Pellowick.Engine;

/// <summary>A behaviour attached to a scene object, called by the engine through its lifecycle methods.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool pendingDestroy;
    internal ComponentHooks hooks = null!;

    /// <summary>The scene object this component is attached to.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    /// <summary>The transform of the scene object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The scene object's name.</summary>
    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>The scene object's tag.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Whether the engine calls this component's per-frame methods; toggling calls OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            var wasActive = isActiveAndEnabled;
            _enabled = value;
            Engine.lifecycle.OnEnabledChanged(this, wasActive);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && _gameObject is { activeInHierarchy: true } && !isDestroyed;

    internal override GameEngine Engine => gameObject.Engine;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        hooks = ComponentHooks.For(GetType());
    }

    /// <summary>The first component of type T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Every component of type T on the same object.</summary>
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>The first component of type T on this object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type T on this object and below it, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of type T on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Engine.routines.Start(this, routine, null);

    /// <summary>Starts the routine method of this component with that name (and an optional argument).</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null) =>
        Engine.routines.StartByName(this, methodName, argument);

    /// <summary>Stops one run of a routine.</summary>
    public void StopCoroutine(Coroutine? routine) => Engine.routines.Stop(routine);

    /// <summary>Stops the run driven by this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine) => Engine.routines.Stop(this, routine);

    /// <summary>Stops every run of this component's routine method with that name.</summary>
    public void StopCoroutine(string methodName) => Engine.routines.StopByName(this, methodName);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => Engine.routines.StopAll(this);

    /// <summary>Called once when the component is created (when the scene or copy it belongs to is complete).</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called whenever the component becomes enabled on an active object.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once before the component's first Update.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called every frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called every fixed step.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Called every frame after tweens have run.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called whenever the component stops being enabled on an active object.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    internal void Detach() => _gameObject = null;

    internal bool isAttached => _gameObject is not null;
}
