namespace Homeday.Engine.Physics;

/// <summary>Two colliders overlapping (a trigger pair) or touching (a solid pair) as of the last step.</summary>
internal sealed class Contact
{
    public Collider A { get; set; } = null!;

    public Collider B { get; set; } = null!;

    public bool IsTrigger { get; set; }

    public int Stamp { get; set; }

    public Collider Other(Collider c) => c == A ? B : A;
}
