/*
 * Reports panels opened, errors shown, language choices, tutorial progress and answers about
 * enjoying the game. The methods extend AnalyticsDelegator and only name the event and its own
 * parameter, if it has one; LogAnalyticsEvent adds the rest.
 */
namespace Saltwake.Game.Services;

/// <summary>The events of the screens, the tutorial and the review prompt.</summary>
public static class InterfaceEvents
{
    public static void OpenUIPanel(this AnalyticsDelegator sink, string panelName) =>
        sink.LogAnalyticsEvent("Open_UI_Panel", new() { { "Panel", panelName } });

    public static void BackToHome(this AnalyticsDelegator sink, string returnHomeSource) =>
        sink.LogAnalyticsEvent("BackToHome", new() { { "Return_Home_Source", returnHomeSource } });

    public static void ShowError(this AnalyticsDelegator sink, string error) =>
        sink.LogAnalyticsEvent("Show_Error", new() { { "Error", error } });

    public static void SelectLanguage(this AnalyticsDelegator sink, string language) =>
        sink.LogAnalyticsEvent("Select_Language", new() { { "Language", language } });

    /// <summary>
    /// Has no step parameter: the common ones add "Tutorial_Step_Label" from TutorialManager's
    /// screen index at the time of sending, so index 3 gives "tutorial_step_3". Move the index
    /// before or after this call according to the step meant.
    /// </summary>
    public static void TutorialStep(this AnalyticsDelegator sink) => sink.LogAnalyticsEvent("Tutorial_Step");

    public static void FinishTutorial(this AnalyticsDelegator sink) => sink.LogAnalyticsEvent("Finish_Tutorial");

    public static void ContinuedAfterTutorial(this AnalyticsDelegator sink) =>
        sink.LogAnalyticsEvent("Continued_After_Tutorial");

    public static void EnjoyingGame(this AnalyticsDelegator sink) => sink.LogAnalyticsEvent("Enjoying_Game");

    public static void NotEnjoyingGame(this AnalyticsDelegator sink, string reason) =>
        sink.LogAnalyticsEvent("Not_Enjoying_Game", new() { { "HateReason", reason } });

    public static void TestEvent(this AnalyticsDelegator sink, string message) =>
        sink.LogAnalyticsEvent("Test_Event", new() { { "Test_Message", message } });
}
