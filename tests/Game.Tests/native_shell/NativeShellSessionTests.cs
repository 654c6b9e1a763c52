/*
 * Plays one round trip between the native shell and the game, with EngineMsgHandler recording the
 * calls that go out to the shell. The test opens a menu session that routes to the shell, sends
 * the shell's GotoGame message, waits for the game and leaves it with Escape. A listener on
 * MessageCenter counts the returns to the native menu. Platform name, shell flag and recorded
 * calls are static state, so the finally block puts them back.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.NativeShell;

/// <summary>The shell draws the menus: it asks for a game, the child leaves it, and control goes back to the shell.</summary>
[Collection("Engine")]
public sealed class NativeShellSessionTests
{
    [Fact]
    public void The_shell_starts_a_game_and_gets_the_child_back_with_message_1032_when_the_child_leaves()
    {
        using var scene = new FrameScene();
        EngineMsgHandler.ResetForTests();
        var returns = new List<int>();
        // Held in a local because the finally block must remove the same delegate that was added.
        Action onNativeMenu = () => returns.Add(1);
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoNativeMenu, onNativeMenu);
        try
        {
            KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Huawei";
            // The shell's stand-in takes the menus, as the phone's shell does.
            BravikWorld.Menu.MenuShell.NativeShellPresent = true;
            RemoteGameStateManager.Instance.UseNativeUI = true;
            NativeUIManager.InitializeSingleton();
            NativeUIManager.CreateSingleton();
            MenuSession.Open(scene.Step);
            Assert.True(scene.StepUntil(static () => NativeUIManager.Instance.IsRouting));
            // Opening the menu may already have raised the event, so only returns beyond this
            // count prove the way back. The recorded calls are cleared for the same reason, or
            // Assert.Single could meet an earlier showNativeUi.
            int returnsBefore = returns.Count;
            EngineMsgHandler.ClearCalls();

            Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoGame", "GameMemory"));
            Assert.True(scene.StepUntil(() => scene.InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
                string.Join("\n", scene.Lines.TakeLast(15)));
            Assert.Equal(MinigameType.GameMemory, GameSession.LastMiniGamePlayed!.Type);

            // The child leaves by the back key; the menu scene that follows hands the child back to the shell.
            scene.Step(30);
            InputSimulator.PressKey(KeyCode.Escape);
            // A frame runs between press and release so that the game can see the key down.
            scene.Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            scene.Step();
            Assert.True(scene.StepUntil(() => scene.InMenu && returns.Count > returnsBefore), string.Join("\n", scene.Lines.TakeLast(15)));
            Assert.True(NativeUIHelper.IsInNativeMenu);
            var shown = Assert.Single(EngineMsgHandler.Calls, static c => c.Method == "showNativeUi");
            Assert.Equal(new object?[] { "", "", "" }, shown.Arguments);
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoNativeMenu, onNativeMenu);
            KezBaseRuntimePlatformHelper.PlatformNameSource = static () => RuntimeBuildInformation.Platform();
            BravikWorld.Menu.MenuShell.NativeShellPresent = false;
            EngineMsgHandler.ResetForTests();
            MenuSession.Close();
        }
    }
}
