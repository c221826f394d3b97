/*
 * Fills a scene with a repeating mix of small behaviours that together exercise per-frame, late
 * and fixed updates, activation changes and sequences. Build creates the objects and hands them
 * out by index; after that each behaviour works alone, driven by the runtime's callbacks.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

/// <summary>A busy scene of about 200 behaviours doing what the game's behaviours do every frame.</summary>
public static class SteadyScene
{
    public static void Build(Scene scene, int count = 200)
    {
        for (var i = 0; i < count; i++)
        {
            var go = scene.CreateObject("Actor" + i);
            go.Transform.LocalPosition = new Vector3(i, 0, -i);
            // With the default count of 200 each kind gets 50 actors. The last kind carries two
            // behaviours and a child marker, which makes 250 behaviours on 250 objects.
            switch (i % 4)
            {
                case 0: go.Add<Walker>(); break;
                case 1: go.Add<Follower>(); break;
                case 2: go.Add<Body>(); break;
                default:
                    // The marker is a child, so switching it off leaves the actor active and its
                    // Blinker still updating to switch it on again.
                    go.Add<Blinker>().Target = scene.CreateObject("Marker" + i, go.Transform);
                    go.Add<Pulse>();
                    break;
            }
        }
    }

    public sealed class Walker : Behaviour
    {
        protected internal override void Update() => Transform.Translate(new Vector3(0, 0, -Time.DeltaTime));
    }

    public sealed class Follower : Behaviour
    {
        private Vector3 seen;
        protected internal override void LateUpdate() => seen = Transform.Position + Transform.Forward;
        public Vector3 Seen => seen;
    }

    public sealed class Body : Behaviour
    {
        public Vector3 Velocity = new(0, 1, 0);
        protected internal override void FixedUpdate()
        {
            // Velocity changes before position, so a step uses the new speed. With a 0.02 s step
            // the first one gives 1 - 0.1962 = 0.8038 and a rise of about 0.016.
            Velocity += new Vector3(0, -9.81f, 0) * Time.DeltaTime;
            Transform.LocalPosition += Velocity * Time.DeltaTime;
        }
    }

    /// <summary>Turns a child on and off, as markers and notices do.</summary>
    public sealed class Blinker : Behaviour
    {
        public GameObject? Target;
        protected internal override void Update()
        {
            if (Target is null) return;
            Target.SetActive(!Target.ActiveSelf);
        }
    }

    /// <summary>A long-running sequence mixing the kinds of wait.</summary>
    public sealed class Pulse : Behaviour
    {
        public int Beats;
        protected internal override void Start() => StartSequence("pulse", Beat());

        private IEnumerator<Wait> Beat()
        {
            // The loop has no exit of its own; it lasts until the sequence is stopped from
            // outside.
            while (true)
            {
                Beats++;
                yield return Wait.Seconds(0.05f);
                yield return Wait.NextFrame;
                yield return Wait.FixedStep;
                yield return Wait.EndOfFrame;
                yield return Wait.RealSeconds(0.02f);
            }
        }
    }
}
