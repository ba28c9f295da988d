/*
 * Builds one piece of a layout's furniture from its label. Build puts the solid box on a root that
 * is never turned and the visible template on a child, which Facing turns towards the nearest task
 * point. Dress then picks the template by label, with sizes already swapped if the child is turned
 * a quarter. The box and the look therefore cover the same floor, and it is the floor that
 * PlaceDecor reckons with when it looks for free space.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Life.Places;

/// <summary>
/// Turns a layout's furniture label into its prop: a solid box of the label's footprint (the one the
/// layout tables are checked against) dressed by a shared template in the place's colours. Pieces
/// standing in the front half of a room turn their fronts to its middle.
/// </summary>
public static class PlaceFurniture
{
    /// <summary>Builds the piece with a label at a spot of a layout (x, z from its centre) and returns its root.</summary>
    public static SceneObject Build(SceneObject layoutRoot, string label, float x, float z, PlaceLook look, TaskSpot[] points)
    {
        var size = FurnitureSizes.Of(label);
        var o = layoutRoot.CreateChild(label, new Vector3(x, 0f, z));
        // The collider sits on the unturned root, so its width stays along x whatever way the
        // front faces. Turning this object instead would move the solid box off the footprint.
        o.Add(new BoxCollider { Center = new Vector3(0f, size.Y / 2f, 0f), Size = size });
        var dress = o.CreateChild("Look");
        // The points have to be in the same coordinates as x and z, from the layout's centre,
        // because Facing subtracts one from the other.
        float yaw = Facing(label, x, z, points);
        dress.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        // Turned a quarter, the template is dressed across so it still fills the solid footprint.
        bool across = MathF.Abs(MathF.Abs(yaw) - 90f) < 1f;
        // A piece of 2 by 0.8 turned a quarter is dressed as 0.8 by 2; the turn then brings the 2
        // back along x, where the collider has it.
        Dress(dress, label, across ? new Vector3(size.Z, size.Y, size.X) : size, look);
        return o;
    }

    // Fronts face the task point nearest the piece, the side she comes to it from; beds and tables keep square to the room.
    internal static float Facing(string label, float x, float z, TaskSpot[] points)
    {
        // These get just 0 or 180, so their width and depth are never swapped.
        if (label is "Bed" or "Bunk bed" or "Table" or "Meeting table" or "Flower bed")
        {
            return z < -1f ? 180f : 0f;
        }

        float best = float.MaxValue, dx = 0f, dz = -1f;
        foreach (var p in points)
        {
            float d = ((p.X - x) * (p.X - x)) + ((p.Z - z) * (p.Z - z));
            // Distances are compared squared, which saves the root. The strict test lets the
            // earlier point win when two are equally near.
            if (d < best)
            {
                (best, dx, dz) = (d, p.X - x, p.Z - z);
            }
        }

        // 16 is 4 units squared. When the nearest point is further off than that, or there are no
        // points at all and best is still float.MaxValue, the piece turns by the half of the room
        // it stands in.
        if (best > 16f)
        {
            return z < -1f ? 180f : 0f;
        }

        // The longer way decides the axis. For a piece at (3, 0) and a point at (1, 0.5), dx is -2
        // and dz 0.5, so the yaw is 90 and the front looks to -x, towards the point.
        if (MathF.Abs(dx) > MathF.Abs(dz))
        {
            return dx < 0f ? 90f : -90f;
        }

        // Equal distances on both axes end up here too, so a point exactly on the diagonal turns
        // the piece along z.
        return dz < 0f ? 0f : 180f;
    }

    /// <summary>
    /// s is measured in the turned child's own axes, with x as the width across the front. Each
    /// case returns, so the code after the switch runs just for labels without a case. A new label
    /// needs its case here, and one in ZoneColour if it should get a floor zone.
    /// </summary>
    private static void Dress(SceneObject o, string label, Vector3 s, PlaceLook look)
    {
        switch (label)
        {
            case "Bed":
                // The place changes colours but not shapes: the same label has hotel white here
                // and the room's trim colour elsewhere.
                Furnishings.Bed(o, s, look.Place == Place.Hotel ? Palette.White.Scaled(0.95f) : look.Trim);
                return;
            case "Bunk bed":
                Furnishings.BunkBed(o, s);
                return;
            case "Wardrobe":
                Furnishings.Wardrobe(o, s, Palette.PaleWood);
                return;
            case "Stove":
                Furnishings.Stove(o, s);
                return;
            case "Counter":
            case "Kitchen pass":
                Furnishings.Counter(o, s, look.Place == Place.Hotel ? Palette.Steel : Palette.Teal);
                return;
            case "Sink":
                Furnishings.Sink(o, s, look.Place == Place.Hotel ? Palette.Steel : Palette.Teal);
                return;
            case "Fridge":
                Furnishings.Fridge(o, s);
                return;
            case "Table":
                Furnishings.Table(o, s, Palette.Wood, 2, look.Trim);
                return;
            case "Meeting table":
                Furnishings.Table(o, s, Palette.White, 2, look.Furniture);
                return;
            case "Sofa":
                Furnishings.Sofa(o, s, look.Place == Place.Home ? Palette.Teal : look.Furniture);
                return;
            case "Coat stand":
                Furnishings.CoatRack(o, s);
                return;
            case "Porch bench":
            case "Garden bench":
                Furnishings.Bench(o, s, Palette.Wood);
                return;
            case "School gate":
                Furnishings.Gate(o, s, "School");
                return;
            case "Kit shelf":
                Furnishings.Shelf(o, s, Palette.Wood, 2, 1.2f);
                return;
            case "Fruit shelf":
                Furnishings.Produce(o, s, fruit: true);
                return;
            case "Vegetable shelf":
                Furnishings.Produce(o, s, fruit: false);
                return;
            case "Checkout":
                Furnishings.Checkout(o, s);
                return;
            case "Coffee machine":
                Furnishings.CoffeeMachine(o, s);
                return;
            case "Boss's desk":
                Furnishings.Desk(o, s, Palette.DarkWood, Palette.Black, 1, "BOSS");
                return;
            case "Your desk":
            case "Colleague's desk":
                Furnishings.Desk(o, s, Palette.White, look.Trim, 1);
                return;
            case "Staff desks":
                Furnishings.Desk(o, s, Palette.White, look.Trim, 2);
                return;
            case "Reception desk":
                Furnishings.Reception(o, s, look.Furniture, Palette.White, "Reception");
                return;
            case "Attendance desk":
                Furnishings.Reception(o, s, look.Furniture, Palette.White, "Attendance");
                return;
            case "Front desk":
                Furnishings.Reception(o, s, look.Furniture, Palette.PaleWood, "Reception");
                return;
            case "Printer":
                Furnishings.Printer(o, s);
                return;
            case "Filing cabinet":
            case "Records cabinet":
                Furnishings.FilingCabinet(o, s, Palette.Steel);
                return;
            case "Shelf":
            case "Storeroom shelf":
            case "Stock shelf":
                // The label's length stands where other shelves pass a number of their own, so
                // shelves with one label look alike while "Shelf" passes 5 and "Stock shelf" 11.
                Furnishings.Shelf(o, s, Palette.Steel, label.Length);
                return;
            case "Towel shelf":
            case "Soap shelf":
            case "Sheet shelf":
            case "Supply shelf":
                Furnishings.Shelf(o, s, Palette.PaleWood, label.Length);
                return;
            case "Cleaning cart":
                Furnishings.CleaningCart(o, s);
                return;
            case "Bathtub":
                Furnishings.Bathtub(o, s);
                return;
            case "Garden shed":
                Furnishings.Shed(o, s);
                return;
            case "Flower bed":
                Furnishings.FlowerBed(o, s);
                return;
            case "Storeroom door":
                Furnishings.RoomDoor(o, s, look.Wall.Scaled(0.92f), Palette.DarkSteel, "Store");
                return;
            case "Guest room door":
                Furnishings.RoomDoor(o, s, look.Wall.Scaled(0.92f), Palette.DarkWood, "305");
                return;
        }

        // Any numbered room shares this door. The prefix is five characters long with its space,
        // so label[5..] turns "Room 12" into the sign "12". "Guest room door" doesn't start this
        // way and has its own case above.
        if (label.StartsWith("Room ", StringComparison.Ordinal))
        {
            Furnishings.RoomDoor(o, s, look.Wall.Scaled(0.92f), look.Furniture, label[5..]);
            return;
        }

        // A piece no template knows yet: a plain cabinet in the place's colours.
        Furnishings.Counter(o, s, look.Furniture);
    }
}
