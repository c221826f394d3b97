using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>Draws a promotion number 1..3 every 4 seconds for as long as its object lives.</summary>
public sealed class VideoBannerHandler : Behaviour
{
    public const float DrawEverySeconds = 4f;

    // Set by the scene builder: one promotional object per promoted game. Nothing switches them yet.
    public GameObject? ad1, ad2, ad3;

    // Run-time state.
    public int adRandom;
    private bool started;

    protected override void Start()
    {
        started = true;
        StartSequence("draw", DrawSteps());
    }

    // a deactivated object's sequences stop; it draws again once it is back
    protected override void OnEnable()
    {
        if (started && !IsSequenceRunning("draw")) StartSequence("draw", DrawSteps());
    }

    private IEnumerator<Wait> DrawSteps()
    {
        while (true)
        {
            adRandom = Random.Range(1, 4);
            yield return Wait.Seconds(DrawEverySeconds);
        }
    }
}
