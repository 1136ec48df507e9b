namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the art contact-sheet scene; the screenshot stays in the test output as an artefact.</summary>
public sealed class ContactSheetRunFixture : WindowRunFixture
{
    public ContactSheetRunFixture() : base("--scene", Game.Dev.ContactSheetScene.Name) { }

    /// <summary>Where a copy of the sheet is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "contact-sheets", "window-contact-sheet.png");
}
