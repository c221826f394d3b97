/*
 * Turns physics callbacks into a list of strings and a counter that tests can compare; trigger and
 * contact stays share the counter, so a body resting on the ground inside a zone adds two per
 * step.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Tests.Physics;

/// <summary>Writes down the trigger and contact events its object receives, as "enter other" lines.</summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public int Stays;
    /// <summary>
    /// Set by OnCollisionStay alone, so it is null until a contact has lasted that long.
    /// </summary>
    public Collision? LastContact;

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Stays++;
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    protected internal override void OnCollisionEnter(Collision collision) => Events.Add("hit " + collision.Collider.Name);
    protected internal override void OnCollisionStay(Collision collision) { Stays++; LastContact = collision; }
    protected internal override void OnCollisionExit(Collision collision) => Events.Add("part " + collision.Collider.Name);
}
