/*
 * Tests the cloud save area of the menu with a scripted HTTP layer in place of a server. A test
 * opens the menu in its own OnlineWorld, scripts a reply for a URL prefix, types an id and a pin,
 * clicks save or load and steps the game so that the transfer and the buttons catch up. It then
 * checks three sides: the requests recorded, the local save behind the static Prefs, and the
 * notices on screen. Frames pass only when a test steps them, so every check depends on the steps
 * before it.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;

namespace Quillrun.Tests.Online;

public sealed class CloudSaveTests
{
    /// <summary>
    /// The start of the transfer URL, shared by save and load. The id and pin follow the last
    /// equals sign, joined and in lower case, so a reply scripted on this prefix answers for any
    /// player.
    /// </summary>
    private const string Copy = OnlineWorld.Server + "/Corvane/transfer.php?webfilename=save.dat&tag=";

    /// <summary>
    /// Gives a world with a server set and the menu already open. The caller owns it and must
    /// dispose it, hence the "using var" in the tests.
    /// </summary>
    private static OnlineWorld MenuOpen()
    {
        var w = new OnlineWorld();
        w.OpenMenu();
        return w;
    }

    /// <summary>
    /// Fills both fields and steps one frame, because the buttons' state and the lowering of the id
    /// are read right after this call. Without the step a test would see the state from before the
    /// typing.
    /// </summary>
    private static void Type(OnlineWorld w, string id, string pin)
    {
        w.Field(OnlineScene.CloudIdName).text = id;
        w.Field(OnlineScene.CloudPinName).text = pin;
        w.Step();
    }

    /// <summary>
    /// Each row breaks one condition or meets them all. "123" is one character short, a space or a
    /// semicolon is refused even when the length is right, and "123456" passes because the field
    /// cuts it to "1234". Save and load must agree in every case.
    /// </summary>
    [Theory]
    [InlineData("anna", "123", false)]
    [InlineData("anna", "", false)]
    [InlineData("", "1234", false)]
    [InlineData("an na", "1234", false)]     // not an id the server keeps
    [InlineData("anna", "12;4", false)]
    [InlineData("anna", "1234", true)]
    [InlineData("Anna.B_2", "AB12", true)]
    [InlineData("anna", "123456", true)]     // the field holds 4 characters at most
    public void Both_buttons_need_an_id_and_a_four_character_pin(string id, string pin, bool on)
    {
        using var w = MenuOpen();
        Type(w, id, pin);
        Assert.Equal(on, w.Button(OnlineScene.CloudSaveName).interactable);
        Assert.Equal(on, w.Button(OnlineScene.CloudLoadName).interactable);
    }

    /// <summary>
    /// Typed as "AnNa" and "Xy12", the pair must leave as "annaxy12" in the URL. The same lowered
    /// id must be in the uploaded save and in the local one, and the pin in readable form in
    /// neither.
    /// </summary>
    [Fact]
    public void ASaveSendsTheWholeSaveInLowerCaseAndKeepsThePinOnlyProtected()
    {
        using var w = MenuOpen();
        w.Http.Reply(Copy, "saved");
        GameManager.SetCash(123456);
        GameManager.SaveCash();
        Type(w, "AnNa", "Xy12");
        Assert.Equal("anna", w.Field(OnlineScene.CloudIdName).text);   // lowered once the fields are valid
        w.Host.Click(OnlineScene.CloudSaveName);
        w.Step(3);

        var sent = Assert.Single(w.Http.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.Equal(Copy + "annaxy12", sent.Url);
        Assert.Equal("file", sent.FileField);
        Assert.Equal("save.dat", sent.FileName);
        // The upload has to parse as a whole save, so the checks below read real entries and not
        // raw bytes. ToDictionary would also throw on a key written twice.
        Assert.True(SaveFileBytes.TryRead(sent.Content, out var entries, out _));
        var map = entries.ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal("123456", map[SaveKeys.Cash]);
        Assert.Equal("anna", map[SaveKeys.Cloudidvariable]);
        var pinKept = (string)map[SaveKeys.Cloudpinvariable];
        Assert.DoesNotContain("xy12", pinKept);
        // The kept pin is checked against id and pin together, so the stored text must still prove
        // the pair although it does not contain the pin.
        Assert.True(CloudPin.Matches(pinKept, "anna", "xy12"));

        Assert.True(w.Shown(OnlineScene.CloudSavedName));
        Assert.False(w.Shown(OnlineScene.CloudWrongName));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AutoCloudSaveOpened));
        Assert.Equal("anna", Prefs.GetString(SaveKeys.Cloudidvariable));
        // Looks through every text value of the local save, not just the pin's own key, so a pin
        // kept under another key fails too.
        Assert.DoesNotContain(Prefs.Store.Entries(), e => e.Value is string s && s.Contains("xy12"));
        // What the server holds is the local save (the game has played on a few frames since).
        Assert.Equal(Prefs.Store.Entries().Select(e => e.Key).Where(k => k != SaveKeys.AutoCloudSaveOpened), entries.Select(e => e.Key));
        Assert.Equal(Prefs.GetInt(SaveKeys.Playerid), (int)map[SaveKeys.Playerid]);
    }

    [Fact]
    public void TheDeviceKeyATransferBringsIsKeptBesideTheSaveAndSentWithTheNextOneNeverInTheSaveOrLog()
    {
        const string key = "k3y_Of-This-Device-0123456789abcdefghijklmn";
        // A new Guid in the name keeps runs from meeting in the same file. The finally block
        // deletes it, and File.Delete accepts a file that was never written.
        var file = Path.Combine(Path.GetTempPath(), "quillrun-device-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var w = MenuOpen();
            CloudDeviceKeys.FilePath = file;
            w.Http.Reply(Copy, "saved");
            // The reply's header is scripted in lower case, while the requests below are looked up
            // by the constant as it is spelled.
            w.Http.ReplyHeaders[CloudDeviceKeys.Header.ToLowerInvariant()] = key;
            Type(w, "anna", "1234");
            w.Host.Click(OnlineScene.CloudSaveName);
            w.Step(3);
            Assert.True(w.Shown(OnlineScene.CloudSavedName));
            // No key was known when the first request left, so it carries no headers at all; the
            // key arrived with its reply.
            Assert.Null(w.Http.Requests[0].Headers);

            // The next transfer of this id carries it; another id's does not.
            w.Host.Click(OnlineScene.CloudSaveName);
            w.Step(3);
            Assert.Equal(key, w.Http.Requests[1].Headers[CloudDeviceKeys.Header]);
            Type(w, "bob", "1234");
            w.Host.Click(OnlineScene.CloudSaveName);
            w.Step(3);
            Assert.Null(w.Http.Requests[2].Headers);

            // Kept for the next run, readable by this user alone; never in the save, the copy or the log.
            CloudDeviceKeys.FilePath = file;
            Assert.Equal(key, CloudDeviceKeys.HeadersFor(OnlineWorld.Server, "anna")[CloudDeviceKeys.Header]);
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            Assert.DoesNotContain(Prefs.Store.Entries(), e => e.Value is string v && v.Contains(key));
            // Content may be null on a request without a body, so an empty array stands in before
            // decoding.
            Assert.All(w.Http.Requests, r => Assert.DoesNotContain(key, System.Text.Encoding.UTF8.GetString(r.Content ?? [])));
            Assert.DoesNotContain(Quillrun.Engine.Core.Log.Lines, l => l.Contains(key));
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Three kinds of failure, a server's refusal, no connection and no answer in time, must end
    /// the same way: the general error text and a save button that can be pressed again.
    /// </summary>
    [Theory]
    [InlineData("HTTP 403 Forbidden")]
    [InlineData("offline")]
    [InlineData("timed out")]
    public void ARefusedOrFailedSaveLeavesTheLocalSaveAsItWas(string error)
    {
        using var w = MenuOpen();
        w.Http.Fail(Copy, error);
        Type(w, "anna", "1234");
        w.Step();
        // Taken after the typing has settled, so that only the click can make a difference.
        // Comparing all bytes also catches an id, a pin or the automatic save flag stored too
        // early.
        var before = CloudSaveFile.Bytes();
        w.Host.Click(OnlineScene.CloudSaveName);
        w.Step(3);
        Assert.Equal(before, CloudSaveFile.Bytes());
        Assert.True(w.Shown(OnlineScene.CloudWrongName));
        Assert.Equal(Lang.Get.BirHataOldu, w.Host.Text(OnlineScene.CloudWrongName));
        Assert.False(w.Shown(OnlineScene.CloudSavedName));
        Assert.True(w.Button(OnlineScene.CloudSaveName).interactable);
    }

    [Fact]
    public void TheButtonsAreLockedWhileATransferRuns()
    {
        using var w = MenuOpen();
        // Held replies leave the request recorded but unanswered until CompletePending, which
        // keeps the transfer running for as long as the test needs.
        w.Http.HoldReplies = true;
        w.Http.Reply(Copy, "saved");
        Type(w, "anna", "1234");
        w.Host.Click(OnlineScene.CloudSaveName);
        w.Step(2);
        Assert.True(w.Shown(OnlineScene.CloudLoadingName));
        Assert.False(w.Button(OnlineScene.CloudSaveName).interactable);
        Assert.False(w.Button(OnlineScene.CloudLoadName).interactable);
        w.Host.Get<ZelkCloudData>("CloudArea").Downld();   // even a press that gets through does nothing
        Assert.Single(w.Http.Requests);
        w.Http.CompletePending();
        w.Step(2);
        Assert.True(w.Shown(OnlineScene.CloudSavedName));
        Assert.True(w.Button(OnlineScene.CloudLoadName).interactable);
    }

    /// <summary>
    /// The copy must first arrive and be checked, then wait for the restart delay, and only then
    /// take the local save's place. The test looks at the local save on both sides of that delay.
    /// </summary>
    [Fact]
    public void ALoadChecksTheCopyThenRestartsTheGameWithIt()
    {
        using var w = MenuOpen();
        // The copy from another device: Russian, more cash, effects off, a nickname.
        var other = new MemoryStore();
        // Each entry is copied with the setter of its own kind, since the boxed value must be cast
        // to exactly the type it was stored as.
        foreach (var (k, kind, v) in Prefs.Store.Entries())
        {
            if (kind == StoredKind.Int) other.SetInt(k, (int)v);
            else if (kind == StoredKind.Float) other.SetFloat(k, (float)v);
            else other.SetString(k, (string)v);
        }
        // Starting from the local save and raising the cash keeps the copy from being behind on
        // any figure. A copy that is behind would bring up the comparison question instead of the
        // restart.
        other.SetString(SaveKeys.Cash, "987654321");
        other.SetInt(SaveKeys.Dilimiz, Lang.CodeRU);
        other.SetInt(SaveKeys.Eff, 1);
        other.SetString(SaveKeys.PlayerName, "Зарина");
        other.SetString(SaveKeys.Cloudidvariable, "anna");
        var copy = SaveFileBytes.Write(other.Entries());
        // Scripted on the full lower-case address, so the "ANNA" typed below finds this reply only
        // if the id is lowered before the request.
        w.Http.Reply(Copy + "anna1234", copy);

        Type(w, "ANNA", "1234");
        var before = CloudSaveFile.Bytes();
        w.Host.Click(OnlineScene.CloudLoadName);
        w.Step(3);
        Assert.Equal("DOWNLOAD", Assert.Single(w.Http.Requests).Method);
        Assert.Equal(before, CloudSaveFile.Bytes());          // nothing replaced before the restart
        w.StepSeconds(ZelkCloudData.RestartDelay);
        w.Step(2);
        Assert.Equal("Loading", World.ActiveScene.name);
        Assert.Equal("987654321", Prefs.GetString(SaveKeys.Cash));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AutoCloudSaveOpened));
        Assert.Equal(before, CloudSaveFile.LastReplaced);     // the replaced save is kept
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun1", 20));
        w.Step(2);
        Assert.Equal(987654321, GameManager.Para, 0);
        Assert.IsType<LangRU>(Lang.Get);
        Assert.Equal(1, Quillrun.Game.Ui.MenuGeneralSettings.EfektOnOf);
        Assert.Equal("Зарина", Prefs.GetString(SaveKeys.PlayerName));
        Assert.Equal("anna", Prefs.GetString(SaveKeys.Cloudidvariable));
        // The test puts no pin in the copy, so the one found after the restart must come from what
        // the player typed.
        Assert.True(CloudPin.Matches(Prefs.GetString(SaveKeys.Cloudpinvariable), "anna", "1234"));
    }

    /// <summary>
    /// "torn" is the first half of a valid save, "html" a web page sent as a successful reply, and
    /// "empty" no bytes at all. All of them arrive without an HTTP error, so only the check of the
    /// content can stop them.
    /// </summary>
    [Theory]
    [InlineData("torn")]
    [InlineData("html")]
    [InlineData("empty")]
    public void ACopyThatIsNotAWholeSaveReplacesNothing(string kind)
    {
        using var w = MenuOpen();
        var good = CloudSaveFile.Bytes();
        byte[] reply = kind switch
        {
            "torn" => good[..(good.Length / 2)],
            "html" => System.Text.Encoding.UTF8.GetBytes("<html>maintenance</html>"),
            _ => [],
        };
        w.Http.Reply(Copy, reply);
        Type(w, "anna", "1234");
        w.Host.Click(OnlineScene.CloudLoadName);
        // Time has to pass here: a wrongly accepted copy would change the scene only after the
        // restart delay.
        w.StepSeconds(2);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal(good, CloudSaveFile.Bytes());
        Assert.True(w.Shown(OnlineScene.CloudWrongName));
        // With nothing pending, a later restart cannot bring the bad copy in either.
        Assert.False(CloudSaveFile.ReplacePending);
    }

    /// <summary>
    /// Both buttons are tried with a valid id and pin, so the missing server alone is what stops
    /// the transfer.
    /// </summary>
    [Fact]
    public void WithoutAServerTheAreaSaysThereIsNoneAndSendsNothing()
    {
        using var w = new OnlineWorld(server: null);
        w.OpenMenu();
        // It says at once that there is no server to talk to ("please check the information" blamed the player).
        Assert.True(w.Shown(OnlineScene.CloudWrongName));
        Assert.Equal(Lang.Get.CloudNoServer, w.Host.Text(OnlineScene.CloudWrongName));
        Type(w, "anna", "1234");
        w.Host.Click(OnlineScene.CloudSaveName);
        w.Step(2);
        Assert.Empty(w.Http.Requests);
        Assert.True(w.Shown(OnlineScene.CloudWrongName));
        Assert.Equal(Lang.Get.CloudNoServer, w.Host.Text(OnlineScene.CloudWrongName));
        w.Host.Click(OnlineScene.CloudLoadName);
        w.StepSeconds(1);
        Assert.Equal("Oyun1", World.ActiveScene.name);
    }
}
