/*
 * Checks the QA report from recording to upload: what it keeps for a level and outside one, the
 * exported JSON and its name, and how the upload's result shows on screen. Start runs a game
 * through its first frame, and Report then reaches the recorder of that game. Tests play levels
 * through GameManager, write messages through GameLog and step time to collect samples. Upload
 * tests point the configuration at a local server, call ExportData and then WaitForUpload before
 * they read the status.
 */
using System.Text.Json;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;
using VarnelSDKSlim.QAReport;
using QAReportRecorder = VarnelSDKSlim.QAReport.QAReport;

namespace BabyDays.Game.Tests.Devtools;

public class QAReportTests
{
    [Fact]
    public void A_played_level_keeps_one_sample_a_second_and_its_playing_time_and_the_save_button_shows()
    {
        using GameRunner game = Start();
        StorageManager.Instance.CurrentLevel = 2;
        GameManager.Instance.StartGame();
        game.StepSeconds(3.5);
        GameManager.Instance.LevelCompleted();

        // The record is filed under the number of the level that was played, set before the start.
        QA_LevelInfo level = Report.Data.LevelInfo[2];
        // One sample a second over 3.5 seconds gives three, or four if one falls at the very
        // start.
        Assert.InRange(level.FPS.Entries.Count, 3, 4);
        // All values are sampled together, so the lists have equal lengths and the same index
        // means the same moment.
        Assert.All(new[] { level.Batches, level.Triangles, level.SystemMemory, level.GC }, list => Assert.Equal(level.FPS.Entries.Count, list.Entries.Count));
        Assert.Equal(60, int.Parse(level.FPS.FirstEntry.Value));
        // The time is stored as text with a decimal point whatever the machine's language. The
        // last argument compares after rounding to one decimal, so 3.46 still passes.
        Assert.Equal(3.5, double.Parse(level.TimePlaying.FirstEntry.Value, System.Globalization.CultureInfo.InvariantCulture), 1);
        Assert.True(Report.SaveReportButton.SceneObject.ActiveSelf);
        Assert.False(Report.RecordingLevel);
    }

    [Fact]
    public void Two_plays_of_a_level_merge_keeping_the_longer_time_and_every_sample_and_message()
    {
        using GameRunner game = Start();
        StorageManager.Instance.CurrentLevel = 3;
        GameManager.Instance.StartGame();
        GameLog.Warning("first play");
        game.StepSeconds(4.5);
        // A reset ends the play without completing it, so the level stays 3 and the second play
        // lands in the same record.
        GameManager.Instance.ResetLevel();
        GameManager.Instance.StartGame();
        GameLog.Error("second play", "at Somewhere()");
        game.StepSeconds(2.5);
        GameManager.Instance.ResetLevel();

        QA_LevelInfo level = Assert.Single(Report.Data.LevelInfo).Value;
        // The longer of 4.5 and 2.5 seconds is kept, not their sum of 7.
        Assert.Equal(4.5, double.Parse(level.TimePlaying.FirstEntry.Value, System.Globalization.CultureInfo.InvariantCulture), 1);
        // Samples do add up: about four from the first play and two from the second, with one
        // either way for where the seconds fall.
        Assert.InRange(level.FPS.Entries.Count, 5, 7);
        // A message is stored as JSON inside the entry's value, so it is decoded before its text
        // is compared.
        Assert.Equal("first play", QA_LogMessages.FromJSon(Assert.Single(level.Warnings.Entries).Value).Log);
        QA_LogMessages error = QA_LogMessages.FromJSon(Assert.Single(level.Errors.Entries).Value);
        Assert.Equal(("second play", "at Somewhere()"), (error.Log, error.StackTrace));
    }

    [Fact]
    public void A_message_outside_a_level_lands_in_the_global_lists_with_the_current_level()
    {
        using GameRunner game = Start();
        StorageManager.Instance.CurrentLevel = 5;

        // No level has been started, so the error goes to the global lists, and its entry still
        // carries the current level as text and an empty player position.
        GameLog.Error("between levels");
        GameLog.Log("plain lines are not kept");

        QA_LevelDataEntry entry = Assert.Single(Report.Data.GlobalInfo.Errors.Entries);
        Assert.Equal((eLevelDataEntry.Messages, "5", ""), (entry.EntryType, entry.LevelID, entry.PlayerPos));
        Assert.Empty(Report.Data.GlobalInfo.Warnings.Entries);
    }

    [Fact]
    public void The_exported_file_reads_back_as_the_same_report_in_the_agreed_shape()
    {
        using GameRunner game = Start();
        GameManager.Instance.StartGame();
        GameLog.Warning("a warning");
        game.StepSeconds(2.5);
        GameManager.Instance.LevelCompleted();

        Report.ExportData();

        string text = File.ReadAllText(Report.LastExportPath!);
        Assert.EndsWith("\n", text);
        Assert.StartsWith(Path.Combine(game.DataDir, "Varnel QA Report", "JSON") + Path.DirectorySeparatorChar, Report.LastExportPath);
        using JsonDocument json = JsonDocument.Parse(text);
        // The names are compared as a sequence, so their order in the file is part of the agreed
        // shape.
        Assert.Equal(["BuildInfo", "DeviceInfo", "GlobalInfo", "LevelInfo"], json.RootElement.EnumerateObject().Select(static p => p.Name));
        JsonElement levels = json.RootElement.GetProperty("LevelInfo");
        // The levels are written as two parallel arrays: the number at an index of keyData belongs
        // to the record at the same index of valueData. Here index 0 holds level 1.
        Assert.Equal(1, levels.GetProperty("keyData")[0].GetInt32());
        JsonElement firstSample = levels.GetProperty("valueData")[0].GetProperty("FPS").GetProperty("Entries")[0];
        Assert.Equal(["EntryType", "Value", "TimeStamp", "PlayerPos", "LevelID"], firstSample.EnumerateObject().Select(static p => p.Name));
        Assert.Equal(JsonValueKind.Number, firstSample.GetProperty("EntryType").ValueKind);
        // Both reports are written out again and compared as text, which covers all the fields the
        // writer puts in the file.
        Assert.Equal(QAReportJson.Write(Report.Data), QAReportJson.Write(QAReportRecorder.ImportData(text)));
        Assert.Equal("Baby Days", QAReportRecorder.ImportData(text).BuildInfo.Name);
    }

    /// <summary>
    /// The name is made of the build's name, its version, a two-digit year, month and day, then
    /// hour and minute. 14:07:42 becomes 14-07, with the seconds dropped. The slash in the second
    /// version turns into an underscore, as it cannot be part of a file name, while the space and
    /// the plus sign stay.
    /// </summary>
    [Theory]
    [InlineData("Game", "1.2", "Game_1.2_24-03-05_14-07.json")]
    [InlineData("Baby Days", "0.1.0+abc/def", "Baby Days_0.1.0+abc_def_24-03-05_14-07.json")]
    public void The_file_is_named_after_the_build_and_the_local_minute(string i_Name, string i_Version, string i_Expected) =>
        Assert.Equal(i_Expected, QAConstants.FileName(new QA_BuildInfo { Name = i_Name, Version = i_Version }, new DateTime(2024, 3, 5, 14, 7, 42)));

    [Fact]
    public void A_failed_upload_keeps_the_file_and_the_button_and_a_retry_that_succeeds_hides_it()
    {
        // The first upload is answered with 500 and the second with 200. The server is declared
        // before the game, so it is closed after it.
        using var server = new LoopbackUploadServer(500, 200);
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Debug.QAReportUploadUrl = server.Address.ToString();
        config.Debug.QAReportChannelId = "qa-channel";
        using GameRunner game = Start(config);
        GameManager.Instance.StartGame();
        game.StepSeconds(1.5);
        GameManager.Instance.LevelCompleted();

        Report.ExportData();
        WaitForUpload(game);
        Assert.Contains("not sent", Report.StatusText.Content);
        Assert.Contains("500", Report.StatusText.Content);
        // The button stays after a failure so that the report can be sent again.
        Assert.True(Report.SaveReportButton.SceneObject.ActiveSelf);
        Assert.True(File.Exists(Report.LastExportPath));

        Report.ExportData();
        WaitForUpload(game);
        Assert.Contains("sent", Report.StatusText.Content);
        Assert.False(Report.SaveReportButton.SceneObject.ActiveSelf);
        // The server keeps the form of the failed request too, so the retry is the second one.
        var form = server.Forms[1];
        string fileName = Path.GetFileName(Report.LastExportPath!);
        Assert.Equal(("qa-channel", "baby-days", fileName, fileName), (form["channelId"], form["bundleId"], form["title"], form["fileName"]));
        // The text is sent without the line break that ends the file, so it is added back for the
        // comparison.
        Assert.Equal(File.ReadAllText(Report.LastExportPath!), form["text"] + "\n");
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_not_sent_and_says_so()
    {
        // With no status codes given the server answers 200, so an upload that was tried would
        // succeed and leave a form behind.
        using var server = new LoopbackUploadServer();
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Debug.QAReportUploadUrl = server.Address.ToString();
        using GameRunner game = Start(config);
        // A file where the report's folder belongs.
        File.WriteAllText(Path.Combine(game.DataDir, "Varnel QA Report"), "");

        Report.ExportData();

        Assert.StartsWith("QA report not saved", Report.StatusText.Content);
        // No upload was even started: the export stops when the file cannot be written.
        Assert.Null(Report.Upload);
        Assert.Empty(server.Forms);
    }

    [Fact]
    public void A_normal_build_switches_the_report_off_and_records_nothing()
    {
        using GameRunner game = Start(i_IsDevelopmentBuild: false);
        // The recorder's object is switched off in this build, so it is found through a search
        // that includes inactive objects.
        QAReportRecorder report = game.Scene.FindIncludingInactive(QAReportSceneBuilder.CanvasName)!.GetComponent<QAReportRecorder>()!;
        GameManager.Instance.StartGame();
        GameLog.Error("ignored");
        game.StepSeconds(2.5);
        GameManager.Instance.LevelCompleted();

        Assert.False(report.SceneObject.ActiveSelf);
        Assert.Empty(report.Data.LevelInfo);
        Assert.Empty(report.Data.GlobalInfo.Errors.Entries);
    }

    private static QAReportRecorder Report => QAReportRecorder.Instance;

    private static GameRunner Start(GameConfig? i_Config = null, bool i_IsDevelopmentBuild = true)
    {
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Config = i_Config, IsDevelopmentBuild = i_IsDevelopmentBuild });
        game.Step();
        return game;
    }

    private static void WaitForUpload(GameRunner i_Game)
    {
        // The upload runs as a task outside the game's frames, so this waits in real time, up to
        // 20 seconds. ExportData must have started an upload before the call, or there is no task
        // to wait for.
        Assert.True(Report.Upload!.Wait(TimeSpan.FromSeconds(20)), "the upload ended");
        // One more frame lets the game take in the result and update the status text and the
        // button.
        i_Game.Step();
    }
}
