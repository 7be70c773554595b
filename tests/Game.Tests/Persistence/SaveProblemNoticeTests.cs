/*
 * Follows the on-screen warning about failing saves through its whole life: hidden after one
 * failure, shown with the folder once failures repeat, translated when the language changes, and
 * hidden again when saving recovers. Saves run in the background, so each round lets game time
 * pass, waits for the saves and steps once more before looking at the panel.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Persistence;

public class SaveProblemNoticeTests
{
    /// <summary>Folders with something in them on every name a save could write its temporary file to.</summary>
    private static List<string> BlockSaves(string folder)
    {
        var blocked = new List<string>();
        foreach (var suffix in new[] { ".tmp", ".tmp1", ".tmp2" })
        {
            string path = Path.Combine(folder, "prefs.json" + suffix);
            // A folder standing where the temporary file should go makes the write fail, and the
            // file inside keeps the folder from being removed as empty.
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "x"), "x");
            blocked.Add(path);
        }
        return blocked;
    }

    [Fact]
    public void When_saving_keeps_failing_the_player_is_told_where_in_the_active_language_until_it_works_again()
    {
        using var t = new TestHost();
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(3);
        var notice = t.Host.FindAll<SaveProblemNotice>().Single();
        Assert.False(notice.panel!.ActiveSelf);

        var blocked = BlockSaves(t.Folder);
        t.Prefs.SetInt(SaveKeys.MoneyAmount, 12345);
        t.Host.RunFor(1.5f);
        t.Prefs.WaitForSaves();
        t.Host.Step();
        Assert.False(notice.panel.ActiveSelf); // one failure is not yet worth a word

        // Runs up to four more save rounds and stops as soon as the store reports a problem.
        for (int i = 0; i < 4 && t.Prefs.SaveProblem is null; i++)
        {
            t.Host.RunFor(1.1f);
            t.Prefs.WaitForSaves();
        }
        t.Host.Step();
        Assert.True(notice.panel.ActiveSelf);
        string folder = Path.GetFullPath(t.Folder);
        Assert.Equal("Progress cannot be saved to " + folder, notice.noticeText!.text);

        // Set directly rather than through ChangeLanguage, so the open notice must pick up the new
        // language on its next step.
        LanguageManager.instance!.currentLanguage = "vi";
        t.Host.Step();
        Assert.Equal("Không thể lưu tiến trình vào " + folder, notice.noticeText.text);

        foreach (var b in blocked) Directory.Delete(b, recursive: true);
        t.Host.RunFor(1.1f);
        t.Prefs.WaitForSaves();
        t.Host.RunFor(1.1f);
        t.Prefs.WaitForSaves();
        t.Host.Step();
        Assert.False(notice.panel.ActiveSelf);
        // The money value that could not be written earlier has now been saved, not dropped.
        Assert.False(t.Prefs.IsDirty);
    }
}
