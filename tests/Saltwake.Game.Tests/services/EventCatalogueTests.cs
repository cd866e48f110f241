using System.Reflection;
using System.Text.RegularExpressions;

namespace Saltwake.Game.Tests;

/// <summary>Reports are built on the events' names, order and kinds, so none of them may drift.</summary>
public class EventCatalogueTests
{
    private const int CommonParameters = 10;

    // Each event with its own parameters: a number shows its kind, a label its text for 0, a text nothing.
    private const string Catalogue = """
        Ad_Watch_Attempt Reward
        BackToHome Return_Home_Source
        Chapter_Completed Run_UUID Is_Tutorial_Run:int Completed_Level_Count:int Current_Ship_Count:int
            Current_Ship_Count_Label=ship_count_0 Containers_Dropped:int Duration:double
        Chapter_Rollover Completed_Chapter_Number:int Completed_Chapter_Number_Label=chapter_0 New_Chapter_Number:int
            New_Chapter_Number_Label=chapter_0 Completed_Chapter_Level_Count:int Milestone_Count:int
        Claim_Milestone_Reward Milestone_Level:int Milestone_Level_Label=milestone_0 Gem_Reward:int Cash_Reward:int
            Total_Level_Count:int
        Collect_Challenge_Reward Selected_Challenge_Index:int Selected_Challenge_Label=challenge_0
        Complete_Super_Challenge Selected_Challenge_Index:int Selected_Challenge_Label=challenge_0 Duration:int
        Continued_After_Tutorial
        Core_Upgrade_Granted Upgrade_Type Upgrade_Rarity Upgrade_Level:int Upgrade_Level_Label=level_0 Progress:int
            Progress_Label=progress_0
        Core_Upgrade_Purchased Chip_Amount:int Gem_Price:int
        Daily_Challenge_Reward_Collected Challenge_Type Challenge_Index:int Challenge_Label=challenge_0
            Reward_Amount:int Daily_Challenges_Completed_Today:int
        Enjoying_Game
        Finish_Tutorial
        First_Move_Completed Run_UUID Duration:double
        First_Move_Prompt_Shown Run_UUID
        First_Popup_Mission_Done Run_UUID Is_Tutorial_Run:int Current_Ship_Count:int
            Current_Ship_Count_Label=ship_count_0 Popup_Mission_Type Containers_Dropped:int Duration:double
            Succeeded:int
        Free_Reward_Claimed Reward_Type Gem_Reward:int Cash_Reward:double
        IAP_Purchase Type
        Not_Enjoying_Game HateReason
        Open_UI_Panel Panel
        Performance_Session_Snapshot Performance_Session_Id Endpoint Foreground_Seconds:double Frame_Samples:int
            Average_FPS:double Worst_Frame_MS:double Hitch_Count:int Low_FPS_Sample_Count:int
            Peak_Allocated_Memory_Bytes:int Error_Count:int Rolling_60s_Frame_Count:int
            Rolling_60s_P95_Frame_MS:double Rolling_60s_P50_Frame_MS:double Rolling_60s_Hitch_Count:int
            Rolling_60s_Max_Temp_Level:double
        Performance_Session_Started Performance_Session_Id Launch_Seconds:double Device_Tier Device_Model
            Operating_System Graphics_Device System_Memory_MB:int Graphics_Memory_MB:int
        Purchase_Cash_With_Gems Amount:double
        Research_Tree_Unlocked Tree_Type Price:int
        Research_Tree_Upgrade_Purchased Upgrade_Type Tree_Type Branch:int Branch_Label=branch_0 Branch_Depth:int
            Branch_Depth_Label=branch_depth_0 Price:int
        Run_Game_Abandoned Run_UUID Is_Tutorial_Run:int Level_Number:int Level_Label=level_0 Current_Ship_Count:int
            Current_Ship_Count_Label=ship_count_0 Containers_Dropped:int Duration:double Last_Checkpoint
        Run_Game_End Run_UUID Is_Tutorial_Run:int Containers_Earned:int Level_Number:int Level_Label=level_0
            Current_Ship_Count:int Current_Ship_Count_Label=ship_count_0 Is_Popup_Mission:int Popup_Mission_Type
            End_Reason Cash_Earned_This_Match:int Gems_Earned_This_Match:int
        Run_Game_Start Run_UUID Is_Tutorial_Run:int Total_Level_Count:int
        Run_Game_Suspended Run_UUID Is_Tutorial_Run:int Level_Number:int Level_Label=level_0 Current_Ship_Count:int
            Current_Ship_Count_Label=ship_count_0 Containers_Dropped:int Duration:double Last_Checkpoint
        Run_Level_End Run_UUID Is_Tutorial_Run:int Level_Number:int Level_Label=level_0 Start_Ship_Count:int
            Current_Ship_Count:int Is_Popup_Mission:int Popup_Mission_Type Containers_Dropped_Start:int
            Containers_Dropped_End:int Duration:double Survived:int Cash_Earned_This_Match:int
            Gems_Earned_This_Match:int
        Run_Level_Start Run_UUID Is_Tutorial_Run:int Level_Number:int Level_Label=level_0 Level_Type
            Start_Ship_Count:int Start_Ship_Count_Label=ship_count_0 Is_Popup_Mission:int Popup_Mission_Type
            Containers_Dropped_Start:int Cash_Earned_This_Match:int Gems_Earned_This_Match:int
        Run_Upgrade_Selected Run_UUID Is_Tutorial_Run:int Upgrade_Type Upgrade_Category Upgrade_Rarity Duration:double
            Available_Choices Level_Number:int Level_Label=level_0 Current_Ship_Count:int
            Current_Ship_Count_Label=ship_count_0 Is_Popup_Mission:int Popup_Mission_Type Containers_Dropped:int
        Scene_Time Scene Duration:double
        Select_Language Language
        Show_Error Error
        Start_Super_Challenge Selected_Challenge_Index:int Selected_Challenge_Label=challenge_0
        Start_Tutorial
        Super_Daily_Challenge_Failed Challenge_Type Progress:double Goal:int Daily_Challenges_Completed_Today:int
        Test_Event Test_Message
        Tutorial_Step
        """;

    [Fact]
    public void EveryEventHasItsParameters()
    {
        using var game = HeadlessGame.InLobby().Frames(2);
        var earlier = game.Events().Count;

        Type[] topics =
        [
            typeof(EconomyEvents), typeof(InterfaceEvents), typeof(PerformanceEvents), typeof(ProgressEvents),
            typeof(RunEvents),
        ];
        foreach (var operation in topics.SelectMany(topic => topic.GetMethods()).Where(method => method.IsStatic))
            operation.Invoke(null, [AnalyticsDelegator.Instance, .. Zeros(operation)]);
        AnalyticsDelegator.Instance.StartTutorial();
        AnalyticsDelegator.Instance.EndCurrentSceneTimer();

        Assert.Equal(
            Regex.Replace(Catalogue, @"\n +", " ").Split('\n'),
            game.Events().Skip(earlier).OrderBy(sent => sent.Name, StringComparer.Ordinal).Select(Describe));
    }

    // Reflection passes null as the default value of any type.
    private static object?[] Zeros(MethodInfo operation) => new object?[operation.GetParameters().Length - 1];

    private static string Describe(AnalyticsEvent sent) =>
        string.Join(' ', sent.Parameters.SkipLast(CommonParameters).Select(Describe).Prepend(sent.Name));

    private static string Describe(KeyValuePair<string, object> parameter) => parameter.Key + parameter.Value switch
    {
        long => ":int",
        double => ":double",
        var label when parameter.Key.EndsWith("_Label") => $"={label}",
        _ => "",
    };
}
