namespace Kestal.Story;

/// <summary>Names of parameters that graphs hand on.</summary>
public static class ParamConstant
{
    public const string Param_SceneId = "sceneId";
    public const string Param_NPCId = "npcId";
}
