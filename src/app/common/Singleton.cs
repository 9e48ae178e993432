namespace Farwind.App;

/// <summary>A component of which the app has one, found or made on first use. A second one stays inert.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? instance;
    private static bool isQuitting;

    static Singleton() => AppRun.Ended += () => (instance, isQuitting) = (null, false);

    /// <summary>Null only while the app quits.</summary>
    public static T? Instance
    {
        get
        {
            if (isQuitting)
            {
                return null;
            }

            if (!Exists)
            {
                instance = Scene.FindFirst<T>() ?? Create();
            }

            return instance;
        }
    }

    public static T Require() => SceneInstance.Require(Instance);

    public static bool Exists
    {
        get => instance.IsAlive();
        set => DebugLog.Error("You cannot set this variable directly");
    }

    /// <summary>Whether the instance's object, which must be a root, outlives its screen.</summary>
    public bool Persistent { get; init; } = true;

    public bool Initialized { get; private set; }

    /// <summary>The kind's set-up, run once for the registered instance.</summary>
    protected virtual bool Initialize() => true;

    protected override void OnCreated()
    {
        // An early caller of Instance may have registered this very component already.
        if (Exists && instance != this)
        {
            return;
        }

        instance = (T)this;
        if (Persistent)
        {
            Owner.MakePersistent();
        }

        Initialized = Initialize();
    }

    protected override void OnAppQuit() => isQuitting = true;

    private static T Create()
    {
        T created = Scene.Create(typeof(T).Name).Attach(new T());
        DebugLog.Debug($"created an instance of {typeof(T).Name}");
        return created;
    }
}
