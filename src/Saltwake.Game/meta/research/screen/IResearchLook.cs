namespace Saltwake.Game.Meta;

/// <summary>Makes the dormant parts from which the research page is rebuilt. The scene decides how they look.</summary>
public interface IResearchLook
{
    SceneObject CreateTopTabBar();

    SceneObject CreateEntityTabBar();

    ResearchTab CreateTopTab(string label);

    ResearchTab CreateEntityTab(string label, Sprite? icon);

    /// <summary>The parts of a tree, from the top down.</summary>
    SceneObject[] BuildBranchingTree(ResearchTreeState tree, Action<ResearchNode> inspect);

    SceneObject CreateLockedOverlay(Action unlock);

    ResearchPopup CreateUpgradePopup();
}
