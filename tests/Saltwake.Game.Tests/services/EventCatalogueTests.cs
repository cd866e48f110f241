/*
 * Pins the analytics events to a written catalogue. The test calls by reflection the public static
 * methods of the five topic classes with arguments that tell their own position, adds the two
 * events that the delegator sends itself, sorts what was recorded by name and compares its
 * description with the catalogue, line by line. A changed name, order, kind or value therefore
 * fails, and so does a new event until it has a catalogue entry in its sorted place. Catalogue
 * entries may run over several lines if the continuation is indented.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Saltwake.Game.Tests;

/// <summary>Reports are built on the events' names, order, kinds and values, so none of them may drift.</summary>
public class EventCatalogueTests
{
    /// <summary>
    /// How many parameters close each event and are cut off by Describe. If the number of common
    /// ones changes, this must follow, or they would show up in the descriptions or hide an event's
    /// own last ones.
    /// </summary>
    private const int CommonParameters = 10;

    // Each event with its own parameters, their kinds and what they carry when the n-th argument is n, n + 0.5 or "tn".
    private const string Catalogue = """
        Ad_Watch_Attempt Reward=t1
        BackToHome Return_Home_Source=t1
        Chapter_Completed Run_UUID=t1 Is_Tutorial_Run:int=0 Completed_Level_Count:int=2 Current_Ship_Count:int=3
            Current_Ship_Count_Label=ship_count_3 Containers_Dropped:int=4 Duration:double=5.5
        Chapter_Rollover Completed_Chapter_Number:int=1 Completed_Chapter_Number_Label=chapter_1
            New_Chapter_Number:int=2 New_Chapter_Number_Label=chapter_2 Completed_Chapter_Level_Count:int=3
            Milestone_Count:int=4
        Claim_Milestone_Reward Milestone_Level:int=1 Milestone_Level_Label=milestone_1 Gem_Reward:int=2
            Cash_Reward:int=3 Total_Level_Count:int=4
        Collect_Challenge_Reward Selected_Challenge_Index:int=1 Selected_Challenge_Label=challenge_1
        Complete_Super_Challenge Selected_Challenge_Index:int=1 Selected_Challenge_Label=challenge_1 Duration:int=10798
        Continued_After_Tutorial
        Core_Upgrade_Granted Upgrade_Type=t1 Upgrade_Rarity=t2 Upgrade_Level:int=3 Upgrade_Level_Label=level_3
            Progress:int=4 Progress_Label=progress_4
        Core_Upgrade_Purchased Chip_Amount:int=1 Gem_Price:int=2
        Daily_Challenge_Reward_Collected Challenge_Type=t1 Challenge_Index:int=2 Challenge_Label=challenge_2
            Reward_Amount:int=3 Daily_Challenges_Completed_Today:int=4
        Enjoying_Game
        Finish_Tutorial
        First_Move_Completed Run_UUID=t1 Duration:double=2.5
        First_Move_Prompt_Shown Run_UUID=t1
        First_Popup_Mission_Done Run_UUID=t1 Is_Tutorial_Run:int=0 Current_Ship_Count:int=3
            Current_Ship_Count_Label=ship_count_3 Popup_Mission_Type=t2 Containers_Dropped:int=4 Duration:double=5.5
            Succeeded:int=1
        Free_Reward_Claimed Reward_Type=t1 Gem_Reward:int=2 Cash_Reward:double=3.5
        IAP_Purchase Type=t1
        Not_Enjoying_Game HateReason=t1
        Open_UI_Panel Panel=t1
        Performance_Session_Snapshot Performance_Session_Id=t1 Endpoint=t2 Foreground_Seconds:double=3.5
            Frame_Samples:int=4 Average_FPS:double=5.5 Worst_Frame_MS:double=6.5 Hitch_Count:int=7
            Low_FPS_Sample_Count:int=8 Peak_Allocated_Memory_Bytes:int=9 Error_Count:int=10
            Rolling_60s_Frame_Count:int=11 Rolling_60s_P95_Frame_MS:double=12.5 Rolling_60s_P50_Frame_MS:double=13.5
            Rolling_60s_Hitch_Count:int=14 Rolling_60s_Max_Temp_Level:double=15.5
        Performance_Session_Started Performance_Session_Id=t1 Launch_Seconds:double=2.5 Device_Tier=t3
            Device_Model=Skiff Operating_System=Chart Graphics_Device=Lamp System_Memory_MB:int=4096
            Graphics_Memory_MB:int=512
        Purchase_Cash_With_Gems Amount:double=1.5
        Research_Tree_Unlocked Tree_Type=t1 Price:int=2
        Research_Tree_Upgrade_Purchased Upgrade_Type=t1 Tree_Type=t2 Branch:int=3 Branch_Label=branch_3
            Branch_Depth:int=4 Branch_Depth_Label=branch_depth_4 Price:int=5
        Run_Game_Abandoned Run_UUID=t1 Is_Tutorial_Run:int=0 Level_Number:int=2 Level_Label=level_2
            Current_Ship_Count:int=3 Current_Ship_Count_Label=ship_count_3 Containers_Dropped:int=4 Duration:double=5.5
            Last_Checkpoint=t6
        Run_Game_End Run_UUID=t1 Is_Tutorial_Run:int=0 Containers_Earned:int=2 Level_Number:int=3 Level_Label=level_3
            Current_Ship_Count:int=4 Current_Ship_Count_Label=ship_count_4 Is_Popup_Mission:int=1 Popup_Mission_Type=t6
            End_Reason=t7 Cash_Earned_This_Match:int=8 Gems_Earned_This_Match:int=9
        Run_Game_Start Run_UUID= Is_Tutorial_Run:int=0 Total_Level_Count:int=10
        Run_Game_Suspended Run_UUID=t1 Is_Tutorial_Run:int=0 Level_Number:int=2 Level_Label=level_2
            Current_Ship_Count:int=3 Current_Ship_Count_Label=ship_count_3 Containers_Dropped:int=4 Duration:double=5.5
            Last_Checkpoint=t6
        Run_Level_End Run_UUID=t1 Is_Tutorial_Run:int=0 Level_Number:int=2 Level_Label=level_2 Start_Ship_Count:int=3
            Current_Ship_Count:int=4 Is_Popup_Mission:int=1 Popup_Mission_Type=t6 Containers_Dropped_Start:int=7
            Containers_Dropped_End:int=8 Duration:double=9.5 Survived:int=0 Cash_Earned_This_Match:int=11
            Gems_Earned_This_Match:int=12
        Run_Level_Start Run_UUID=t1 Is_Tutorial_Run:int=0 Level_Number:int=2 Level_Label=level_2 Level_Type=t3
            Start_Ship_Count:int=4 Start_Ship_Count_Label=ship_count_4 Is_Popup_Mission:int=1 Popup_Mission_Type=t6
            Containers_Dropped_Start:int=7 Cash_Earned_This_Match:int=8 Gems_Earned_This_Match:int=9
        Run_Upgrade_Selected Run_UUID=t1 Is_Tutorial_Run:int=0 Upgrade_Type=t2 Upgrade_Category=t3 Upgrade_Rarity=t4
            Duration:double=5.5 Available_Choices=t6 Level_Number:int=7 Level_Label=level_7 Current_Ship_Count:int=8
            Current_Ship_Count_Label=ship_count_8 Is_Popup_Mission:int=1 Popup_Mission_Type=t10
            Containers_Dropped:int=11
        Scene_Time Scene=Singleplayer Duration:double=0
        Select_Language Language=t1
        Show_Error Error=t1
        Start_Super_Challenge Selected_Challenge_Index:int=1 Selected_Challenge_Label=challenge_1
        Start_Tutorial
        Super_Daily_Challenge_Failed Challenge_Type=t1 Progress:double=2.5 Goal:int=3
            Daily_Challenges_Completed_Today:int=4
        Test_Event Test_Message=t1
        Tutorial_Step
        """;

    /// <summary>
    /// In the catalogue, :int stands for a recorded long and :double for a double, and text has no
    /// mark. Complete_Super_Challenge shows derived values: index 1 also gives the label
    /// challenge_1, and 2 as the time left gives 10,800 - 2 = 10798.
    /// </summary>
    [Fact]
    public void EveryEventHasItsParameters()
    {
        // Performance_Session_Started reports the device, so fixed values keep its entry the same
        // whatever machine runs the test.
        var device = new DeviceInfo
        {
            Model = "Skiff",
            OperatingSystem = "Chart",
            GraphicsDevice = "Lamp",
            SystemMemoryMegabytes = 4096,
            GraphicsMemoryMegabytes = 512,
        };
        using var game = new HeadlessGame(host: new HeadlessHost { Device = device }).EnterLobby().Frames(2);
        // The scene's time starts over here, so that it is timed at nothing.
        AnalyticsDelegator.Instance.EndCurrentSceneTimer();
        AnalyticsDelegator.Instance.ResumeCurrentSceneTimer();
        // Launching the game and ending the timer above may already have sent events; they are
        // counted here to be skipped below.
        var earlier = game.Events().Count;

        // A new topic class has to be added here, since its events would otherwise go unchecked.
        Type[] topics =
        [
            typeof(EconomyEvents), typeof(InterfaceEvents), typeof(PerformanceEvents), typeof(ProgressEvents),
            typeof(RunEvents),
        ];
        // GetMethods also returns the instance methods inherited from object, which the IsStatic
        // filter drops. The first parameter takes the delegator, so the others count from 1: in
        // Run_Level_End the level number is 2, the popup flag is the first flag and gives 1, and
        // the later survival flag gives 0.
        foreach (var operation in topics.SelectMany(topic => topic.GetMethods()).Where(method => method.IsStatic))
            operation.Invoke(null, [AnalyticsDelegator.Instance, .. Arguments(operation)]);
        // These two are methods of the delegator, which the reflection above does not reach. No
        // frame runs after the timer was restarted, so Scene_Time carries a duration of 0.
        AnalyticsDelegator.Instance.StartTutorial();
        AnalyticsDelegator.Instance.EndCurrentSceneTimer();

        // The pattern joins an indented line to the one before it, so that each remaining line is
        // one event. Both sides are in ordinal order because reflection does not fix the order of
        // the calls, and an event sent twice makes the lists differ.
        Assert.Equal(
            Regex.Replace(Catalogue, @"\n +", " ").Split('\n'),
            game.Events().Skip(earlier).OrderBy(sent => sent.Name, StringComparer.Ordinal).Select(Describe));
    }

    // Each argument tells where it stands, so that one landing in another's parameter shows.
    private static object[] Arguments(MethodInfo operation) =>
    [
        .. operation.GetParameters().Skip(1).Select((parameter, index) => (index + 1) switch
        {
            var place when parameter.ParameterType == typeof(int) => place,
            var place when parameter.ParameterType == typeof(long) => (long)place,
            var place when parameter.ParameterType == typeof(float) => place + 0.5f,
            var place when parameter.ParameterType == typeof(double) => place + 0.5d,
            _ when parameter.ParameterType == typeof(bool) => IsFirstFlag(operation, parameter),
            var place => (object)$"t{place}",
        }),
    ];

    // The first flag is set and a later one clear, so that two flags changing places show too.
    private static bool IsFirstFlag(MethodInfo operation, ParameterInfo flag) =>
        !operation.GetParameters().Take(flag.Position).Any(earlier => earlier.ParameterType == typeof(bool));

    /// <summary>
    /// Works only while the common parameters come last. An amount of 1.5 becomes
    /// "Purchase_Cash_With_Gems Amount:double=1.5", and an event with no parameters of its own is
    /// just its name.
    /// </summary>
    private static string Describe(AnalyticsEvent sent) =>
        string.Join(' ', sent.Parameters.SkipLast(CommonParameters).Select(Describe).Prepend(sent.Name));

    /// <summary>
    /// A number of another kind, such as an int, would fall through to text and lose its mark,
    /// which fails the comparison. The invariant format writes 5.5 with a point under whatever
    /// culture the test runs.
    /// </summary>
    private static string Describe(KeyValuePair<string, object> parameter) => parameter.Key + parameter.Value switch
    {
        long integer => $":int={integer}",
        double number => FormattableString.Invariant($":double={number}"),
        var text => $"={text}",
    };
}
