/*
 * Checks both ways into a page step of a lesson: started directly through
 * InteractVideoUtility.StartStep, and announced by GetNextStepEntry from the step before it. Each
 * row loads a database, picks a step and records the messages sent through MessageCenter. The same
 * recording list serves both halves, so it is emptied between them.
 */
using BravikWorld.Core;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

/// <summary>How the flow starts each page kind of step and leads into it from the step before.</summary>
public sealed class LessonStepKindTests
{
    private const string LiteFixture = "LessonFixtures/interactVideo_database";

    [Theory]
    // database, step started, the message it sends (6007 sub-menu, 6015 lite game), its sub-menu, and the transition into it
    [InlineData(LiteFixture, 0, 0, 1, MessageID.Menu_Goto_Lite_Game, null, InteractVideoTransitionTypeEnum.Adventure)]
    [InlineData(LiteFixture, 0, 0, 3, MessageID.Menu_GetInSubMenu, SubMenuTypeEnum.InteractVideoLiteGameReport, InteractVideoTransitionTypeEnum.SubMenu)]
    [InlineData(InteractVideoDatabase.ResourceName, 1, 2, 3, MessageID.Menu_GetInSubMenu, SubMenuTypeEnum.InteractVideoStageReport, InteractVideoTransitionTypeEnum.Game)]
    [InlineData(InteractVideoDatabase.ResourceName, 0, 0, 4, MessageID.Menu_GetInSubMenu, SubMenuTypeEnum.InteractVideoReport, InteractVideoTransitionTypeEnum.SubMenu)]
    public void A_page_step_opens_by_its_kind_and_the_step_before_leads_into_it(string database, int category, int course, int step,
        MessageID message, SubMenuTypeEnum? subMenu, InteractVideoTransitionTypeEnum transition)
    {
        using var state = new ShellTestState();
        InteractVideoDatabaseSingleton.Instance.LoadNow(database);
        var index = new IV_ContentIndex(category, course, step, 0);
        // Kept for reference checks: the messages and entries must carry this very step object
        // from the loaded database, not an equal one.
        var target = InteractVideoDatabaseSingleton.Loaded!.GetStep(index)!;
        // Step is typed as object because the two messages differ: the sub-menu one carries a menu
        // entry, the lite game one the step itself.
        var sent = new List<(MessageID Message, object Step, IV_ContentIndex Index)>();
        MessageCenter.Instance.AddEventListener<MenuEntry>(MessageID.Menu_GetInSubMenu,
            e => sent.Add((MessageID.Menu_GetInSubMenu, e, ((InteractVideoEntry)e).ContentIndex)));
        MessageCenter.Instance.AddEventListener<InteractVideoStep, IV_ContentIndex>(MessageID.Menu_Goto_Lite_Game,
            (s, i) => sent.Add((MessageID.Menu_Goto_Lite_Game, s, i)));

        // Listeners are added before this call, since the check right after it reads what they
        // recorded without waiting for a frame.
        InteractVideoUtility.StartStep(index, true);

        var started = Assert.Single(sent);
        Assert.Equal((message, index), (started.Message, started.Index));
        if (started.Step is InteractVideoReportEntry report)
        {
            Assert.Equal(subMenu, report.SubMenuType);
            Assert.Same(target, report.ReportConfig);
            Assert.True(report.IsSubMenuImmediately);
        }
        else
        {
            Assert.Same(target, started.Step);
        }

        // GetNextStepEntry can send a message too, so the one from StartStep must not be counted
        // again.
        sent.Clear();
        var previous = index;
        // F3 is the step number. The rows start at step 1 or later, so the step before is never
        // negative: step 3 is reached from 2.
        previous.F3 -= 1;
        var next = InteractVideoUtility.GetNextStepEntry(previous)!;
        Assert.Equal((transition, index), (next.TransitionType, next.ContentIndex));
        Assert.Equal(index, InteractVideoArgs.FromText(next.SessionArgs)!.ContentIndex);
        if (message == MessageID.Menu_Goto_Lite_Game)
        {
            // The lite game is asked for at once with its own index; there is nothing to launch.
            Assert.Null(next.Entry);
            // Assert.Single is evaluated first, so sent[0] is read only once exactly one message
            // is known to be there.
            Assert.Equal((message, index), (Assert.Single(sent).Message, sent[0].Index));
        }
        else if (transition == InteractVideoTransitionTypeEnum.SubMenu)
        {
            Assert.Equal(subMenu, next.Entry!.SubMenuType);
            Assert.Same(target, ((InteractVideoReportEntry)next.Entry).ReportConfig);
        }
        else
        {
            // A stage report has no launch request of its own.
            Assert.Null(next.Entry);
        }
    }
}
