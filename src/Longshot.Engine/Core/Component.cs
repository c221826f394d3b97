using Longshot.Engine.Physics;

namespace Longshot.Engine.Core;

/// <summary>
/// Something attached to a game object. Engine parts (colliders, renderers, widgets) and the game's
/// behaviours share one lifecycle: Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public Runtime Runtime => GameObject.Scene.Runtime;

    internal bool awakened;
    internal bool started;
    internal bool enableCalled;
    internal bool queuedForStart;
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject is not null && !IsDestroyed) Runtime.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    // Shortcuts to what the runtime supplies.
    public Time Time => Runtime.Time;
    public Input.InputState Input => Runtime.Input;
    public GameRandom Random => Runtime.Random;
    public Services.ServiceSet Services => Runtime.Services;
    public Store.PrefStore Store => Runtime.Services.Store;
    public Services.ILog Log => Runtime.Services.Log;
    public SceneManager SceneManager => Runtime.SceneManager;
    public PhysicsWorld Physics => Runtime.Physics;

    /// <summary>Called once when the component joins its object, before any lifecycle step.</summary>
    internal virtual void OnAttached() { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Sent after the fixed step to every component of both objects (and of an attached rigidbody's object).
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>The collision object is reused from step to step; copy what you need to keep.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    public T? Get<T>() where T : class => GameObject.Get<T>();
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetInChildren<T>(includeInactive);
    public T? GetInParent<T>() where T : class => GameObject.GetInParent<T>();

    public GameObject? Find(string name) => Runtime.Find(name);
    public GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);
    public T? FindObjectOfType<T>() where T : class => Runtime.FindObjectOfType<T>();

    /// <summary>Creates an object in the active scene (or under a parent, in the parent's scene).</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => Runtime.CreateObject(name, parent);

    public void Destroy(GameObject go, float delaySeconds = 0f) => Runtime.Destroy(go, delaySeconds);
    public void Destroy(Component c) => Runtime.Destroy(c);
    public void DontDestroyOnLoad(GameObject go) => Runtime.DontDestroyOnLoad(go);

    public override string ToString() => $"{GetType().Name}({GameObject?.Name})";
}
