namespace Quorvale.Dev.Gallery;

/// <summary>A screen put up on the stage as a player would see it; its name is the PNG's name.</summary>
public sealed record GalleryScene(string Name, Action<GalleryStage> Stage);
