/*
 * Covers picking a picture: through an external chooser program when one is found, otherwise
 * through a prompt inside the window. The chooser gets a function from program name to path, so a
 * test decides what is installed and starts no program. The prompt tests open it with PickPicture,
 * step a frame, send type and tap commands as JSON, and collect the answer through the callback.
 */
using System.Text.Json.Nodes;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Raylib.Services;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class PicturePickerTests : IDisposable
{
    private const string Prompt = PicturePathPrompt.ROOT + "/Overlay/Card";
    /// <summary>
    /// The folder is created right here, so Dispose can delete it without checking that it exists.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-pick-").FullName;

    [Fact]
    public void ZenityIsPreferredAndGetsAFilterButNoShell()
    {
        // Both programs are found, so getting zenity shows a preference and not mere availability.
        var chooser = new ExternalFileChooser(name => name is "zenity" or "kdialog" ? "/usr/bin/" + name : null);

        var info = chooser.StartInfo()!;

        Assert.Equal("/usr/bin/zenity", info.FileName);
        Assert.Equal(["--file-selection", "--title=Kies een foto", "--file-filter=Afbeeldingen | *.jpg *.jpeg *.png *.JPG *.JPEG *.PNG"], info.ArgumentList);
        Assert.False(info.UseShellExecute);
    }

    [Fact]
    public void KdialogIsUsedWhenZenityIsMissingAndNothingWhenBothAre()
    {
        Assert.Equal("/usr/bin/kdialog", new ExternalFileChooser(name => name == "kdialog" ? "/usr/bin/kdialog" : null).StartInfo()!.FileName);
        Assert.Null(new ExternalFileChooser(_ => null).StartInfo());
    }

    [Theory]
    [InlineData("foto.jpg", true)]
    [InlineData("foto.JPEG", true)]
    [InlineData("foto.png", true)]
    [InlineData("foto.gif", false)]
    [InlineData("missing.jpg", false)]
    public void OnlyExistingJpegAndPngFilesArePictures(string name, bool picture)
    {
        // The missing.jpg row has a good extension but no file. The others hold three bytes that
        // are no image, so IsPicture goes by extension and existence, not content.
        if (name != "missing.jpg")
        {
            File.WriteAllBytes(Path.Combine(_folder, name), [1, 2, 3]);
        }

        Assert.Equal(picture, DesktopPicturePicker.IsPicture(Path.Combine(_folder, name)));
    }

    [Fact]
    public void WithoutAChooserTheInWindowPromptReturnsTheTypedPath()
    {
        var scene = new Driven();
        var picture = Path.Combine(_folder, "avatar.png");
        File.WriteAllBytes(picture, [1, 2, 3]);
        var results = new List<string?>();
        new DesktopPicturePicker(scene.Engine, new ExternalFileChooser(_ => null)).PickPicture(results.Add);
        scene.Driver.StepFrame();
        // The result is compared exactly, so the field is emptied to hold nothing but the typed
        // path.
        scene.Engine.Find($"{Prompt}/PathField")!.GetComponent<Vantrel.Engine.Widgets.InputField>()!.Text = "";

        scene.Send(new JsonObject { ["cmd"] = "type", ["path"] = $"{Prompt}/PathField", ["text"] = picture });
        scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = $"{Prompt}/OkButton" });

        Assert.Equal([picture], results);
        Assert.Null(scene.Engine.Find(PicturePathPrompt.ROOT));
    }

    [Fact]
    public void ThePromptRefusesAPathThatIsNoPictureAndCancelGivesNull()
    {
        var scene = new Driven();
        var results = new List<string?>();
        new DesktopPicturePicker(scene.Engine, new ExternalFileChooser(_ => null)).PickPicture(results.Add);
        scene.Driver.StepFrame();

        scene.Send(new JsonObject { ["cmd"] = "type", ["path"] = $"{Prompt}/PathField", ["text"] = "nergens.txt" });
        scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = $"{Prompt}/OkButton" });
        // A refused path is not an answer: the callback stays uncalled and the prompt stays open
        // for the Cancel tap below.
        Assert.Empty(results);
        Assert.Equal("Geen JPEG- of PNG-bestand op dit pad.", (string?)scene.Entry($"{Prompt}/Error")["text"]);

        scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = $"{Prompt}/CancelButton" });
        // Cancel calls back once with null, which the caller can tell apart from no answer yet.
        Assert.Equal([null], results);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
