/*
 * Feeds pairs of box transforms to HiddenFaces.Of and compares the face bits it returns for each
 * box, in the order given, with the faces each case expects to go.
 */
using System.Numerics;
using Homeday.Rendering;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>Which faces of merged boxes are left out: only those another solid box covers whole, touching or inside it.</summary>
public sealed class HiddenFacesTests
{
    // Face bits in the cube's order: +x, -x, +y, -y, +z, -z.
    private const byte PlusX = 1, MinusX = 2, PlusY = 4, MinusY = 8, PlusZ = 16, MinusZ = 32;

    /// <summary>
    /// The floor is 0.1 thick about y -0.05, so its top lies at 0, where the crate's underside is;
    /// it keeps that top because the crate covers only part of it. The door is as thick as its
    /// wall, so its fronts are level with the wall's and stay, while its other four faces lie
    /// inside. The shelf spans x 0.7 to 1.7 over a floor that ends at 1.
    /// </summary>
    public static TheoryData<string, Matrix4x4, Matrix4x4, byte, byte> Pairs => new()
    {
        { "a crate on the floor loses its underside", Box(new(10f, 0.1f, 10f), new(0f, -0.05f, 0f)), Box(Vector3.One, new(2f, 0.5f, 1f)), 0, MinusY },
        { "a crate turned on the floor too", Box(new(10f, 0.1f, 10f), new(0f, -0.05f, 0f)), Box(Vector3.One, new(2f, 0.5f, 1f), 0.8f), 0, MinusY },
        { "a cupboard against a wall loses its back", Box(new(0.2f, 3f, 6f), new(-0.1f, 1.5f, 0f)), Box(new(0.5f, 2f, 1f), new(0.25f, 1f, 0f)), 0, MinusX },
        { "a door set flush in its wall keeps both fronts", Box(new(0.2f, 3f, 6f), new(0f, 1.5f, 0f)), Box(new(0.2f, 2f, 1f), new(0f, 1.2f, 0f)), 0, PlusY | MinusY | PlusZ | MinusZ },
        { "a shelf hanging over the edge of the floor keeps its underside", Box(new(2f, 0.1f, 2f), new(0f, -0.05f, 0f)), Box(Vector3.One, new(1.2f, 0.5f, 0f)), 0, 0 },
        { "boxes a hand apart keep everything", Box(Vector3.One, new(0f, 0.5f, 0f)), Box(Vector3.One, new(1.1f, 0.5f, 0f)), 0, 0 },
        { "boxes side by side hide the faces they share", Box(Vector3.One, new(0f, 0.5f, 0f)), Box(Vector3.One, new(1f, 0.5f, 0f)), PlusX, MinusX },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_face_is_left_out_only_where_another_box_covers_all_of_it(string what, Matrix4x4 first, Matrix4x4 second, byte firstHidden, byte secondHidden)
    {
        var hidden = HiddenFaces.Of([first, second]);

        Assert.True((firstHidden, secondHidden) == (hidden[0], hidden[1]), $"{what}: faces {hidden[0]} and {hidden[1]} hidden");
    }

    /// <summary>
    /// Scale comes first so the size runs along the box's own axes, then the turn in radians about
    /// its middle, and the move last.
    /// </summary>
    private static Matrix4x4 Box(Vector3 size, Vector3 centre, float turn = 0f) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(centre);
}
