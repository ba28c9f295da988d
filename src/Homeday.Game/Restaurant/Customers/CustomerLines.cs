using System.Globalization;
using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>A customer's log lines, made once when it is cloned, so seating it again builds no text.</summary>
internal sealed class CustomerLines
{
    /// <summary>Lines of a customer not made yet.</summary>
    public static readonly CustomerLines None = new(string.Empty, Array.Empty<Template>(), Array.Empty<Template>(), 0f);

    public CustomerLines(string name, Template[] dishes, Template[] sideRequests, float patience)
    {
        string wait = " and can wait for " + patience.ToString(CultureInfo.InvariantCulture) + " seconds";
        WouldLike = Array.ConvertAll(dishes, d => name + " would like a " + d.Name + wait);
        AlsoLikes = Array.ConvertAll(sideRequests, r => name + " also likes a " + r.Name);
        Candy = name + " received a candy!";
    }

    /// <summary>"… would like a (dish) and can wait for (patience) seconds", by dish index.</summary>
    public string[] WouldLike { get; }

    /// <summary>"… also likes a (side request)", by side-request index.</summary>
    public string[] AlsoLikes { get; }

    /// <summary>"… received a candy!".</summary>
    public string Candy { get; }
}
