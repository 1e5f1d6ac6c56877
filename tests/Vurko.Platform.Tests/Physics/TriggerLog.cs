/*
 * Turns six physics callbacks into text entries in one list, so that a test can compare the order
 * of all calls at once. Contact entries start with "Hit", and TriggerCalls relies on that prefix
 * to filter them out. Nothing here clears the lists, so they cover the log's whole life.
 */
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.PhysicsTests;

/// <summary>Writes every trigger and contact call its object gets, as "Enter:other".</summary>
public sealed class TriggerLog : Component, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay, ICollisionExit
{
    public List<string> Calls { get; } = new();
    public List<Collision> Contacts { get; } = new();

    public void OnTriggerEnter(Collider other) => Calls.Add("Enter:" + other.Name);
    public void OnTriggerStay(Collider other) => Calls.Add("Stay:" + other.Name);
    public void OnTriggerExit(Collider other) => Calls.Add("Exit:" + other.Name);

    public void OnCollisionEnter(Collision collision) { Calls.Add("HitEnter:" + collision.Collider.Name); Contacts.Add(collision); }
    public void OnCollisionStay(Collision collision) { Calls.Add("HitStay:" + collision.Collider.Name); Contacts.Add(collision); }
    /// <summary>
    /// An exit is not added to Contacts, so after an enter, a stay and an exit Calls has three
    /// entries and Contacts two.
    /// </summary>
    public void OnCollisionExit(Collision collision) => Calls.Add("HitExit:" + collision.Collider.Name);

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>The trigger calls only, without the contacts.</summary>
    public List<string> TriggerCalls => Calls.Where(c => !c.StartsWith("Hit", StringComparison.Ordinal)).ToList();
}
