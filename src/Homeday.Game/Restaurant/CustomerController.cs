using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant;

/// <summary>
/// One restaurant customer: walks in to its seat, orders a dish and perhaps a side request, waits
/// with draining patience, judges what it is handed, pays and walks out.
/// </summary>
public sealed partial class CustomerController : Component
{
    /// <summary>Seat index, given by the game controller right after cloning.</summary>
    public int mySeat;

    /// <summary>The seat's point; only its x is walked to.</summary>
    public Vector3 destination;

    /// <summary>The side request in flight is within reach of this customer or its bubble.</summary>
    public bool isCloseEnoughToSideRequest;

    /// <summary>Judges a side-request item by its id (from 1).</summary>
    public void receiveSideRequest(int n)
    {
        _ = n;
    }
}
