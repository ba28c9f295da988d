using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services.Art;
using static Homeday.Game.Services.Art.Build;

namespace Homeday.Game.Life.Places;

/// <summary>Where a room has space for decor, and the runs of it along its walls.</summary>
public static partial class PlaceDecor
{
    private sealed class Room(SceneObject root, LevelLayout layout, PlaceLook look)
    {
        // How far decor keeps from a spot where she stands or a task is done.
        private const float SpotClearance = 1.4f;

        public SceneObject Root { get; } = root;

        public LevelLayout Layout { get; } = layout;

        public PlaceLook Look { get; } = look;

        /// <summary>The inner face of the back wall.</summary>
        public float BackFace => Look.HalfDepth + 0.84f;

        /// <summary>Whether a box of half extents hx, hz at x, z keeps off the furniture and the spots.</summary>
        public bool Free(float x, float z, float hx, float hz)
        {
            foreach (var p in Layout.Props)
            {
                if (p.Kind == PropKind.Furniture)
                {
                    var s = FurnitureSizes.Of(p.Label);
                    if (MathF.Abs(p.X - x) < (s.X / 2f) + hx + 0.1f && MathF.Abs(p.Z - z) < (s.Z / 2f) + hz + 0.1f)
                    {
                        return false;
                    }
                }
                else if (p.Kind != PropKind.StepArrow && Near(p.X, p.Z, x, z, hx, hz, 0.6f))
                {
                    return false;
                }
            }

            foreach (var t in Layout.Points)
            {
                if (Near(t.X, t.Z, x, z, hx, hz, SpotClearance))
                {
                    return false;
                }
            }

            return !Near(Layout.Spawn.X, Layout.Spawn.Y, x, z, hx, hz, SpotClearance)
                && !Near(Layout.Finish.X, Layout.Finish.Y, x, z, hx, hz, SpotClearance)
                && OffTheWay(x, z, MathF.Max(hx, hz) + 1.1f);
        }

        // Whether a spot keeps a clearance from the straight walk between the spawn, the points in order and the finish.
        private bool OffTheWay(float x, float z, float clearance)
        {
            var at = new Vector2(x, z);
            var from = Layout.Spawn;
            foreach (var t in Layout.Points)
            {
                var to = new Vector2(t.X, t.Z);
                if (Distance(at, from, to) < clearance)
                {
                    return false;
                }

                from = to;
            }

            return Distance(at, from, Layout.Finish) >= clearance;
        }

        private static float Distance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            float len = ab.LengthSquared();
            float t = len < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
            return Vector2.Distance(p, a + (ab * t));
        }

        /// <summary>Builds a set at the first of the spots where a box of half extents fits, once.</summary>
        public bool PlaceAt(SceneObject decor, (float X, float Z)[] spots, float hx, float hz, Action<SceneObject, float, float> make)
        {
            foreach (var (x, z) in spots)
            {
                if (Free(x, z, hx, hz) && !taken.Exists(b => MathF.Abs(b.X - x) < b.Z + hx && MathF.Abs(b.Y - z) < b.W + hz))
                {
                    taken.Add(new Vector4(x, z, hx, hz));
                    make(decor, x, z);
                    return true;
                }
            }

            return false;
        }

        private readonly List<Vector4> taken = new();

        /// <summary>Whether the layout has a piece of furniture with the label.</summary>
        public bool Has(string label)
        {
            foreach (var p in Layout.Props)
            {
                if (p.Kind == PropKind.Furniture && p.Label == label)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>Makes a piece of decor solid, so she walks round it instead of through it.</summary>
        public void Solid(SceneObject o, Vector3 size) => o.Add(new BoxCollider { Center = new Vector3(0f, size.Y / 2f, 0f), Size = size });

        /// <summary>One thing in each corner of the wall strip.</summary>
        public void Corners(SceneObject decor, Action<SceneObject, float, float> make)
        {
            float x = Look.HalfWidth + 0.45f, z = Look.HalfDepth + 0.45f;
            for (int sx = -1; sx <= 1; sx += 2)
            {
                for (int sz = -1; sz <= 1; sz += 2)
                {
                    if (Free(sx * x, sz * z, 0.4f, 0.4f))
                    {
                        make(decor, sx * x, sz * z);
                    }
                }
            }
        }

        /// <summary>Things along both side walls, a step apart, where there is room.</summary>
        public void AlongSides(SceneObject decor, float halfX, float halfZ, Action<SceneObject, float, float, bool> make)
        {
            float x = Look.HalfWidth + 0.5f;
            for (float z = -Look.HalfDepth + 2f; z <= Look.HalfDepth - 1.5f; z += 3.2f)
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    if (Free(side * x, z, halfZ, halfX))
                    {
                        make(decor, side * x, z, side > 0);
                    }
                }
            }
        }

        /// <summary>Things along the front wall a stretch apart, where there is room.</summary>
        public void AlongFront(SceneObject decor, float step, Action<SceneObject, float, float> make)
        {
            float z = -Look.HalfDepth - 0.5f;
            for (float x = -Look.HalfWidth + 1.5f; x <= Look.HalfWidth - 1.5f; x += step * 2.5f)
            {
                if (Free(x, z, 0.4f, 0.4f))
                {
                    make(decor, x, z);
                }
            }
        }

        /// <summary>Windows on the back wall's inner face, each with curtains of a colour.</summary>
        public void Windows(SceneObject decor, Color curtains, int count)
        {
            float span = Look.HalfWidth * 2f, face = BackFace;
            for (int i = 0; i < count; i++)
            {
                float x = (-span / 2f) + ((i + 0.5f) * span / count);
                Box(decor, "WindowFrame", new Vector3(x, 0.68f, face - 0.01f), new Vector3(1.9f, 0.62f, 0.03f), Palette.White);
                Box(decor, "WindowPane", new Vector3(x, 0.68f, face - 0.03f), new Vector3(1.7f, 0.5f, 0.02f), Palette.Sky);
                Box(decor, "WindowBar", new Vector3(x, 0.68f, face - 0.045f), new Vector3(0.05f, 0.5f, 0.02f), Palette.White);
                for (int side = -1; side <= 1; side += 2)
                {
                    Box(decor, "Curtain", new Vector3(x + (side * 1.0f), 0.62f, face - 0.06f), new Vector3(0.3f, 0.8f, 0.04f), curtains);
                }
            }
        }

        /// <summary>A name board standing on top of the back wall.</summary>
        public void Banner(SceneObject decor, string text, Color board)
        {
            float z = Look.HalfDepth + 1f;
            Box(decor, "Banner", new Vector3(0f, 1.55f, z), new Vector3(0.6f + (text.Length * 0.32f), 0.8f, 0.12f), board);
            Sign(decor, "BannerText", new Vector3(0f, 1.55f, z - 0.08f), text, 0.5f, Palette.White);
            for (int side = -1; side <= 1; side += 2)
            {
                Box(decor, "BannerPost", new Vector3(side * (text.Length * 0.12f), 1.2f, z), new Vector3(0.1f, 0.3f, 0.1f), Palette.DarkSteel);
            }
        }

        private static bool Near(float px, float pz, float x, float z, float hx, float hz, float clearance) =>
            MathF.Abs(px - x) < hx + clearance && MathF.Abs(pz - z) < hz + clearance;
    }
}
