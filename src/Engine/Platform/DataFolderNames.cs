namespace HordeSquad.Engine.Platform;

/// <summary>The names a game gives its data folder: the folder under the XDG data home and the environment variable that overrides it.</summary>
/// <param name="AppFolder">The folder's name under the XDG data home ("my-game").</param>
/// <param name="EnvironmentVariable">The environment variable naming the whole folder; tests and CI set it.</param>
public sealed record DataFolderNames(string AppFolder, string EnvironmentVariable);
