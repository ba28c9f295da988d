/*
 * Fills a place with its people in three passes: by the labels of the furniture, by the points
 * whose instruction mentions a visitor, and by the school gate if the room has one. Behind works
 * out where someone belongs at a desk or counter from the way the piece faces and its size, then
 * hands over to Stand, which builds the figure under decor. Front and Yaw turn a piece's yaw into
 * a direction and then into a figure's yaw, since pieces and figures look opposite ways when
 * unturned.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services.Art;
using Homeday.Kits.Figures;

namespace Homeday.Game.Life.Places;

/// <summary>The people who belong to a place: the boss and staff at their desks, the receptionist, the cashier, guests and schoolchildren.</summary>
public static partial class PlaceDecor
{
    private static void People(SceneObject decor, Room room)
    {
        var points = room.Layout.Points;
        foreach (var p in room.Layout.Props)
        {
            if (p.Kind != PropKind.Furniture)
            {
                continue;
            }

            // Labels are matched exactly, and furniture with a label not listed here gets nobody,
            // so renaming a label in a layout removes its person without an error.
            switch (p.Label)
            {
                case "Boss's desk":
                    Behind(decor, room, p, "Boss", FigureKind.OfficeStaff, Outfit.Suit, 0f);
                    break;
                case "Colleague's desk":
                    Behind(decor, room, p, "Colleague", FigureKind.OfficeStaff, Outfit.Uniform, 0f);
                    break;
                case "Staff desks":
                    Behind(decor, room, p, "Staff", FigureKind.OfficeStaff, Outfit.Uniform, -0.45f);
                    Behind(decor, room, p, "Staff", FigureKind.OfficeStaff, Outfit.Uniform, 0.45f);
                    break;
                case "Reception desk":
                case "Front desk":
                    Behind(decor, room, p, "Receptionist", FigureKind.OfficeStaff, Outfit.Uniform, 0f, FigureAnimations.Locomotion);
                    break;
                case "Checkout":
                    Behind(decor, room, p, "Cashier", FigureKind.OfficeStaff, Outfit.Uniform, 0f, FigureAnimations.Locomotion);
                    break;
                case "Garden bench":
                    // The guest sits on the bench itself, so this skips Behind and uses the
                    // bench's own position, turned the way its front faces.
                    Stand(decor, "GardenGuest", FigureKind.Guest, Outfit.Casual, p.X, p.Z, Yaw(PlaceFurniture.Facing(p.Label, p.X, p.Z, points)), FigureAnimations.Sit);
                    break;
                case "Guest room door":
                case "Room 204":
                    Stand(decor, "DoorGuest", FigureKind.Guest, Outfit.Casual, p.X + 1.35f, p.Z - 0.9f, 180f, FigureAnimations.Talking);
                    break;
            }
        }

        // The visitor of the roll call waits a step beyond the point where she is welcomed.
        foreach (var t in points)
        {
            // The match is case-sensitive, and each point that matches gets a visitor of its own.
            if (t.Instruction.Contains("visitor", StringComparison.Ordinal))
            {
                // The visitor stands further out from the middle and looks back at the point: for
                // t.X = 2 she is at 3.4, facing -x. A point at exactly 0 counts as the right side.
                float side = t.X >= 0f ? 1f : -1f;
                Stand(decor, "Visitor", FigureKind.Guest, Outfit.Casual, t.X + (side * 1.4f), t.Z, side > 0f ? -90f : 90f, FigureAnimations.Talking);
            }
        }

        if (room.Has("School gate"))
        {
            // The x is the same as the school's in Houses, so the two have to move together. The z
            // lies between the back hedge and the school's front wall, which is at half depth + 2.
            float x = room.Look.HalfWidth - 5f, z = room.Look.HalfDepth + 1.6f;
            Stand(decor, "Pupil", FigureKind.Boy, Outfit.SchoolUniform, x - 2f, z, 180f, FigureAnimations.Locomotion);
            Stand(decor, "Pupil", FigureKind.Girl, Outfit.SchoolUniform, x + 2.2f, z, 200f, FigureAnimations.Talking);
        }
    }

    // A person at the far side of a piece from where she comes to it, facing her way.
    private static void Behind(SceneObject decor, Room room, LayoutProp p, string name, FigureKind kind, Outfit outfit, float along, string state = FigureAnimations.Sit)
    {
        float yaw = PlaceFurniture.Facing(p.Label, p.X, p.Z, room.Layout.Points);
        var front = Front(yaw);
        var size = FurnitureSizes.Of(p.Label);
        bool across = MathF.Abs(front.X) > 0.5f;
        // Half the piece's size along the axis its front faces, plus a gap that is smaller for
        // someone sitting. An unturned desk of the default size gives 0.5 + 0.22 = 0.72, so the
        // person sits at p.Z + 0.72; facing along x it is 0.9 + 0.22 = 1.12.
        float back = ((across ? size.X : size.Z) / 2f) + (state == FigureAnimations.Sit ? 0.22f : 0.35f);
        // A quarter turn from the front, so along shifts a person sideways along the desk. That
        // keeps the two at the staff desks 0.9 apart.
        var side = new Vector2(-front.Y, front.X);
        float x = p.X - (front.X * back) + (side.X * along), z = p.Z - (front.Y * back) + (side.Y * along);
        Stand(decor, name, kind, outfit, x, z, Yaw(yaw), state);
    }

    private static void Stand(SceneObject decor, string name, FigureKind kind, Outfit outfit, float x, float z, float yaw, string state)
    {
        var o = Figure.Build(decor.World, kind, outfit, decor.Transform, state);
        o.Name = name;
        // Position and turn are set after the build and are relative to decor, with the feet at y
        // = 0.
        o.Transform.LocalPosition = new Vector3(x, 0f, z);
        o.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
    }

    // The way a piece's front faces (x, z) for its yaw: -z unturned.
    private static Vector2 Front(float yaw) => yaw switch
    {
        90f => new Vector2(-1f, 0f),
        -90f => new Vector2(1f, 0f),
        180f => new Vector2(0f, 1f),
        _ => new Vector2(0f, -1f),
    };

    // A figure looks along +z unturned; this turns it to look the way a piece's front faces.
    private static float Yaw(float pieceYaw)
    {
        // Front matches exact yaws, so any value other than 90, -90 or 180 is read as unturned. A
        // piece yaw of 0 gives 180 here, and 90 gives -90.
        var f = Front(pieceYaw);
        return MathF.Atan2(f.X, f.Y) * 180f / MathF.PI;
    }
}
