using System.Globalization;
using Kestal.Dress;

namespace Kestal.Story;

/// <summary>
/// The checks of a character that a record brings on the stage: a placeholder only where a task binds it, a row, a figure,
/// and the faces and cloths that its rig can show.
/// </summary>
public static class CastLint
{
    private const string FigureFolder = "Prefabs/UI/Npcs/";

    /// <summary>Checks a character named by a record. A placeholder that may stand here is not looked up further.</summary>
    /// <returns>Whether the character is real, has its row and, when <paramref name="needsFigure"/>, its figure.</returns>
    public static bool Character(IGraphLint lint, NPCType npc, bool needsFigure = true)
    {
        switch (npc)
        {
            case NPCType.None:
                lint.Fault("it names no character");
                return false;
            case NPCType.NPC2:
                lint.Fault("it names NPC2, which no task binds");
                return false;
            case NPCType.NPC1:
                if (!GraphRoles.BindsNpc(lint.GraphName))
                    lint.Fault("it names NPC1, which only the tasks of a visit, a date or a salon bind");
                return false;
        }

        var id = (int)npc;
        var known = lint.HasRow(nameof(DataNpc), id);
        if (!known)
            lint.Fault(KString.Format("the character {0} has no row in DataNpc", npc));
        if (needsFigure && !lint.HasResource(typeof(SceneObject), FigureOfNpc(id)))
        {
            lint.Fault(KString.Format("the character {0} has no figure {1}", npc, FigureOfNpc(id)));
            return false;
        }

        return known;
    }

    /// <summary>Checks that the rig of a real character plays a face; <see cref="FaceType.None"/> keeps the face shown.</summary>
    public static void Face(IGraphLint lint, NPCType npc, FaceType face)
    {
        if (face != FaceType.None && RigOf(lint, npc) is { } rig && rig.FindClip(ClipOf(face)) is null)
            lint.Fault(KString.Format("the rig of {0} has no face {1}", npc, ClipOf(face)));
    }

    /// <summary>
    /// Checks a cloth given to a real character. The avatar wears a dress as a picture sheet, Luke a cloth as a clip of his
    /// rig; every other figure keeps its look.
    /// </summary>
    public static void Cloth(IGraphLint lint, NPCType npc, int clothId)
    {
        if (clothId == 0)
            return;

        var cloth = clothId.ToString(CultureInfo.InvariantCulture);
        if (npc == NPCType.Me)
        {
            var dress = NpcRigDataManager.DressAtlasOf(clothId);
            if (!lint.HasResource(typeof(PictureSheet), dress))
                lint.Fault(KString.Format("there is no dress {0} for the avatar: {1}", cloth, dress));
        }
        else if (npc == NPCType.Luke)
        {
            if (RigOf(lint, npc) is { } rig && rig.FindClip(cloth) is null)
                lint.Fault(KString.Format("the rig of {0} has no cloth {1}", npc, cloth));
        }
        else
        {
            lint.Fault(KString.Format("the figure of {0} cannot change its cloth to {1}", npc, cloth));
        }
    }

    public static string FigureOfNpc(int id) => FigureFolder + id.ToString(CultureInfo.InvariantCulture);

    private static string ClipOf(FaceType face) => face.ToString().ToLowerInvariant();

    private static RigData? RigOf(IGraphLint lint, NPCType npc)
    {
        var name = NpcRigDataManager.RigNameOf((int)npc);
        var rig = lint.Load<RigData>(name);
        if (rig is null)
            lint.Fault(KString.Format("the character {0} has no rig {1}", npc, name));
        return rig;
    }
}
