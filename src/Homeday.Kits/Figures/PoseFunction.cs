namespace Homeday.Kits.Figures;

/// <summary>Fills a pose for a figure at a state's time in seconds; the pose arrives as <see cref="FigurePose.Standing"/>.</summary>
public delegate void PoseFunction(FigureRig rig, float time, ref FigurePose pose);
