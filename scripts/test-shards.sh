#!/usr/bin/env bash
# Sourced by test.sh: splits the game's tests into shards that run as separate test processes at once.
# The engine keeps process-wide state, so tests inside one process run one at a time; the shards are the
# parallelism. Each listed namespace or class goes whole to one shard, heaviest first onto the lightest shard;
# "*" stands for every test not listed (new classes included), which keeps the shards complete as tests are added.

# Seconds each group took in a full run (one process, a loaded machine); only the balance matters.
shard_weights() {
  cat <<'WEIGHTS'
300	*
180	BravikWorld.Tests.Analytics.EventSinkTests.
170	BravikWorld.Tests.Minigames.Tracing.TracingWindowTests.
120	BravikWorld.Tests.Video.Player.
118	BravikWorld.Tests.Analytics.AttributionTests.
116	BravikWorld.Tests.NativeShell.Calendar.
114	BravikWorld.Tests.Lessons.VideoStep.
111	BravikWorld.Tests.Jobs.Kitchen.
100	BravikWorld.Tests.Minigames.BuyFood.
100	BravikWorld.Tests.Minigames.PuffyPinguin.
100	BravikWorld.Tests.Minigames.RunnersSorting.PickCorrectWindowTests.
100	BravikWorld.Tests.Minigames.RunnersSorting.TapBalloonWindowTests.
100	BravikWorld.Tests.Minigames.RunnersSorting.TidyUpRoomWindowTests.
99	BravikWorld.Tests.Minigames.RunnersSorting.TrashSortingWindowTests.
98	BravikWorld.Tests.Minigames.Tangram.TangramWindowTests.
96	BravikWorld.Tests.Minigames.PanFlute.
95	BravikWorld.Tests.Minigames.Icebreaker.
90	BravikWorld.Tests.Minigames.TapBeats.
80	BravikWorld.Tests.Minigames.Balance.
75	BravikWorld.Tests.Jobs.Garage.
70	BravikWorld.Tests.Video.Episodes.
70	BravikWorld.Tests.Minigames.Frame.EndingScreenWindowTests.
66	BravikWorld.Tests.Menu.VideoMenu.
65	BravikWorld.Tests.Jobs.Doctor.
61	BravikWorld.Tests.Minigames.Cookies.
61	BravikWorld.Tests.Minigames.GetHome.
60	BravikWorld.Tests.Minigames.Runner.
60	BravikWorld.Tests.Minigames.TreasureHunt.
58	BravikWorld.Tests.Colouring.ColouringPagesWindowTests.
58	BravikWorld.Tests.HouseScene.HouseChildWindowTests.
56	BravikWorld.Tests.Video.Books.
52	BravikWorld.Tests.Painting.Colors.
50	BravikWorld.Tests.Lessons.Pages.
50	BravikWorld.Tests.Minigames.DumplingDash.
46	BravikWorld.Tests.Minigames.Memory.MemoryWindowTests.
42	BravikWorld.Tests.IceCream.IceCreamWholeFlowPlayTests.
42	BravikWorld.Tests.HouseActivities.HouseActivityWindowTests.
42	BravikWorld.Tests.Minigames.PuzzlesMazes.SwipeMazeWindowTests.
40	BravikWorld.Tests.Jobs.Fashion.
40	BravikWorld.Tests.Menu.MenuPagesWindowTests.
40	BravikWorld.Tests.Minigames.Puzzle.PuzzleWindowTests.
40	BravikWorld.Tests.Minigames.TakePhoto.
33	BravikWorld.Tests.Minigames.FindConnections.ConnectionsWindowTests.
30	BravikWorld.Tests.FrameworkUiWindow.
30	BravikWorld.Tests.Menu.MenuPagesTests.
30	BravikWorld.Tests.Minigames.FindDifferences.DifferencesWindowTests.
26	BravikWorld.Tests.Analytics.AnalyticsFrontTests.
24	BravikWorld.Tests.Minigames.Frame.Adventures.
24	BravikWorld.Tests.Minigames.Frame.ExitButtonWindowTests.
23	BravikWorld.Tests.Analytics.OptOutTests.
23	BravikWorld.Tests.App.AppStartTests.
22	BravikWorld.Tests.Framework.ConnectionPhase.
22	BravikWorld.Tests.Minigames.Frame.MinigameSessionTests.
21	BravikWorld.Tests.ShellData.
19	BravikWorld.Tests.Framework.BackendData.
19	BravikWorld.Tests.HouseScene.HouseWindowTests.
19	BravikWorld.Tests.MoboHouse.
18	BravikWorld.Tests.Analytics.SessionStatisticsTests.
17	BravikWorld.Tests.Framework.KezWebRequestTests.
17	BravikWorld.Tests.HousePlay.
16	BravikWorld.Tests.HouseActivities.FestivalWindowTests.
16	BravikWorld.Tests.Menu.CollectionBookTests.
16	BravikWorld.Tests.Menu.MenuWindowTests.
15	BravikWorld.Tests.Analytics.ChannelReportTests.
14	BravikWorld.Tests.House.
13	BravikWorld.Tests.App.TestModeWindowTests.
12	BravikWorld.Tests.Mascots.
12	BravikWorld.Tests.Menu.OverseaMenuWindowTests.
12	BravikWorld.Tests.Minigames.Frame.Runs.
11	BravikWorld.Tests.DeviceServices.ObjectStorageUploadTests.
11	BravikWorld.Tests.Framework.TestModes.
11	BravikWorld.Tests.Menu.MenuLaunchEventTests.
11	BravikWorld.Tests.Minigames.Frame.SessionReportTests.
11	BravikWorld.Tests.Minigames.Memory.MemoryRulesTests.
9	BravikWorld.Tests.Analytics.SessionTrackerTests.
9	BravikWorld.Tests.Consent.
9	BravikWorld.Tests.DeviceServices.GameSettingsWindowTests.
9	BravikWorld.Tests.Menu.CollectionWindowTests.
8	BravikWorld.Tests.DeviceServices.DiagnosticLogUploadTests.
8	BravikWorld.Tests.Menu.MenuSceneTests.
8	BravikWorld.Tests.ShellStartup.
7	BravikWorld.Tests.Analytics.AnalyticsStartTests.
7	BravikWorld.Tests.Analytics.PrivacyOverlayWindowTests.
7	BravikWorld.Tests.DeviceServices.Links.
7	BravikWorld.Tests.HouseActivities.HouseActivityVisitTests.
7	BravikWorld.Tests.InputSound.
7	BravikWorld.Tests.ParentsGate.
6	BravikWorld.Tests.Framework.TestMode.
6	BravikWorld.Tests.HouseActivities.FireworkTests.
6	BravikWorld.Tests.Minigames.Tangram.TangramSessionTests.
6	BravikWorld.Tests.Minigames.Tracing.TracingSessionTests.
6	BravikWorld.Tests.ShellScenes.
5	BravikWorld.Tests.Analytics.AnalyticsContentTests.
5	BravikWorld.Tests.Framework.KezWebRequestRedirectTests.
5	BravikWorld.Tests.HouseActivities.GiftBoxTests.
5	BravikWorld.Tests.HouseScene.HouseSceneTests.
5	BravikWorld.Tests.Minigames.Frame.Toolkit.
5	BravikWorld.Tests.Minigames.RunnersSorting.LevelRuleTests.
5	BravikWorld.Tests.Minigames.RunnersSorting.TrashSortingSessionTests.
5	BravikWorld.Tests.Minigames.Tracing.TraceLevelTests.
5	BravikWorld.Tests.PopupService.
4	BravikWorld.Tests.HouseScene.HouseFridgeAndClosetTests.
4	BravikWorld.Tests.HouseSmall.
4	BravikWorld.Tests.Minigames.Frame.HighFiveEndingTests.
WEIGHTS
}

# shard_count: how many game shards this machine runs; TEST_SHARDS overrides.
shard_count() {
  local count cores memory_gb
  if [ -n "${TEST_SHARDS:-}" ]; then
    count=$TEST_SHARDS
  else
    cores=$(nproc 2>/dev/null || echo 2)
    # A window test keeps about three cores busy (software GL) and a test process holds up to about 2 GB.
    memory_gb=$(awk '/^MemAvailable:/ { print int($2 / 1048576) }' /proc/meminfo 2>/dev/null || echo 4)
    count=$((cores / 3))
    [ "$count" -gt $((memory_gb / 2)) ] && count=$((memory_gb / 2))
    [ "$count" -gt 6 ] && count=6
  fi
  [ "$count" -lt 1 ] && count=1
  echo "$count"
}

# shard_filters COUNT: one test filter a line, COUNT lines; an empty line when COUNT is 1 (run everything).
shard_filters() {
  local count=$1
  if [ "$count" -le 1 ]; then echo ""; return; fi
  shard_weights | awk -F'\t' -v k="$count" '
    { weight[NR] = $1; group[NR] = $2; n = NR
      if ($2 != "*") others = others (others == "" ? "" : "&") "FullyQualifiedName!~" $2 }
    END {
      for (i = 1; i <= k; i++) load[i] = 0
      for (j = 1; j <= n; j++) {
        best = 1
        for (i = 2; i <= k; i++) if (load[i] < load[best]) best = i
        load[best] += weight[j]
        clause = group[j] == "*" ? "(" others ")" : "FullyQualifiedName~" group[j]
        filter[best] = filter[best] (filter[best] == "" ? "" : "|") clause
      }
      for (i = 1; i <= k; i++) print filter[i]
    }'
}
