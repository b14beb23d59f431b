/*
 * Photographs characters walking over the farm, with code at work in two processes. The test
 * drives the program by script, while Arrange runs inside the program and sends out two walkers
 * and a thief once the farm is open. The two sides meet only in the names given to the characters,
 * which the script clicks and waits for.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Framework;
using Game.UI;

namespace Desktop.Tests;

public sealed class CharacterScreenTests : IDisposable
{
    private readonly DesktopProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void WalkersTalkWhenTappedAndHandOverTheirEnvelope()
    {
        // The empty last line ends this part with a line break, without which the tutorial's first
        // command would join the one before it.
        const string Script = """
            draw shots
            click btnSelect1
            click btnLogin
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold

            """ + TutorialScript.PlayedToTheFreeFarm + """
            click Talker
            wait-for Talker/_bubble
            wait-for Carrier/_envelope
            wait 20
            shot walkers
            wait-for flyRed
            wait 32
            shot walkers-thief
            click Carrier/_envelope
            wait-gone Carrier/_envelope
            """;
        // The runtime reads this variable as it starts and loads the test assembly into the
        // program, so it must be set before the script runs.
        program.Variables["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;

        program.RunScript(Script).AssertSucceeded();
    }

    /// <summary>Runs inside the program. Left to chance, an envelope can take many minutes to walk into view.</summary>
    internal static void Arrange()
    {
        EngineLoop.Attach(FramePhase.Input, SendOutOnceTheFarmIsOpen);

        static void SendOutOnceTheFarmIsOpen()
        {
            // Tried again on each input phase until all of this holds; the handler then detaches
            // itself, so the characters are sent only once.
            if (Engine.UI.Stage.FindShown("MainScene").FirstOrDefault() is not fui_MainScene { Touchable: true, cloudMaskComp.Visible: false } screen
                || !GameMgr.Instance.Data.GetFreeLobbyRed)
            {
                return;
            }

            EngineLoop.Detach(FramePhase.Input, SendOutOnceTheFarmIsOpen);
            Npc[] rows = Modules.Config.GetConfigList<Npc>()!;
            Send(screen, new RedNpc(), "Talker", rows[3], rows[3].spine, 0.02f, forward: true);
            Send(screen, new RedNpc(), "Carrier", rows[5], rows[5].spine, 0.62f, forward: false).haveRed = true;
            Send(screen, new ThiefNpc(), "Thief", rows[0], SpineAnimationDefine.NPC_THIEF, 0.84f, forward: true).StopMove();
        }
    }

    /// <summary>
    /// Starts a character part of the way from west to east: 0.62 with forward false begins 62% of
    /// the way east and walks back west. The path alone carries the direction, as the data's own
    /// Forward is true either way.
    /// </summary>
    private static T Send<T>(fui_MainScene screen, T character, string name, Npc row, string skeleton, float along, bool forward)
        where T : BaseNpcEntity
    {
        fui_NPCMoveContainer map = screen.FarmContent.NpcContainer;
        Vector2 west = map.point1_2.Position, east = map.point1_4.Position;
        Vector2[] path = [Vector2.Lerp(west, east, along), forward ? east : west];
        character.Initialize(screen, map, new NpcDataInfo(row, path, Forward: true, AssetBundleDefine.NPC, skeleton), null);
        character.Comp!.Name = name;
        character.StartMove();
        return character;
    }
}
