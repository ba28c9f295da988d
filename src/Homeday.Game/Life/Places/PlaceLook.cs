using Homeday.Engine.Core;

namespace Homeday.Game.Life.Places;

/// <summary>How a place looks and how big it is: floor, walls, furniture colours and its half extents.</summary>
public readonly record struct PlaceLook(Place Place, Color Floor, Color Wall, Color Furniture, Color Trim, float HalfWidth, float HalfDepth);
