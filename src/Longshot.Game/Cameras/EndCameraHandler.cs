using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Shot;

namespace Longshot.Game.Cameras;

/// <summary>A level's closing camera: 2 s after it is switched on it goes off and the main camera sees far again.</summary>
public sealed class EndCameraHandler : Behaviour
{
    public const float ShowSeconds = 2f;
    public const float MainFarClip = 12000f;
    public const string MainCameraTag = "MainCamera";

    public Camera? thisCamera;

    // one 2 s timer per frame in which the camera is on; the earliest to end switches it off
    private readonly PendingWaits timers = new(1024);

    protected override void Start() => thisCamera = Get<Camera>();

    protected override void Update()
    {
        if (thisCamera is { IsDestroyed: false, Enabled: true }) timers.Start(ShowSeconds, Time.FrameCount);
    }

    protected override void LateUpdate()
    {
        var ended = timers.Advance(Time.DeltaTime, Time.FrameCount);
        for (var i = 0; i < ended; i++)
        {
            if (thisCamera is { IsDestroyed: false }) thisCamera.Enabled = false;
            if (FindWithTag(MainCameraTag)?.Get<Camera>() is { } main) main.FarClip = MainFarClip;
        }
    }
}
