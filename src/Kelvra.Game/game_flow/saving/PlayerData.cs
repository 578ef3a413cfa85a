using System.Reflection;

namespace Kelvra.Game;

/// <summary>The saved settings and outfit. The fields' names, types and order are the file format.</summary>
public sealed partial record PlayerData
{
    internal static readonly FieldInfo[] Members = [.. typeof(PlayerData).GetFields().OrderBy(member => member.MetadataToken)];

    /// <summary>Each member with the menu's field of the same name. Only <see cref="ads"/> has none.</summary>
    private static readonly (FieldInfo Saved, FieldInfo Live)[] Settings =
        [.. Members.Where(member => member.Name != nameof(ads)).Select(member => (member, typeof(Menu).GetField(member.Name)!))];

    public bool ads, controllerMode, guide;
    public float stance;
    public bool gameMode, grabOnGround, grabOnGrind;
    public float turnSensitivity, swipeSpeedSensitivity, frictionSensitivity, swipeSizeSensitivity, grindMagentSensitivity;
    public float quality;
    public int maxRecordFrames;
    public bool clothPhysics;
    public float uiSize, uiAlpha, hud, scoreSize, scoreY;
    public Vector2 pushButtonPos, SMpos, walkPos;
    public float musicVolume;
    public bool scoreEffectSound;
    public float cameraHeight, cameraDistance, cameraAngle, cameraDeadzone, cash;
    public Vector3 skinColor, hatColor, shirtColor, pantsColor, shoeColor, gripColor, truckColor, wheelColor;
    public string? hatTextureName, shirtTextureName, pantsTextureName, shoeTextureName, boardTextureName, gripTextureName;
    public string? hatMeshName, shirtMeshName, pantsMeshName, shoeMeshName;

    public PlayerData(Menu menu)
    {
        foreach ((FieldInfo saved, FieldInfo live) in Settings)
            saved.SetValue(this, live.FieldType.IsEnum ? (float)(int)live.GetValue(menu)! : live.GetValue(menu));
    }

    internal PlayerData() { }

    public void CopyTo(Menu menu)
    {
        foreach ((FieldInfo saved, FieldInfo live) in Settings)
        {
            object? value = saved.GetValue(this);
            live.SetValue(menu, live.FieldType.IsEnum ? ToCode(live.FieldType, (float)value!) : value);
        }
    }

    // A file that holds any other than a whole known code is refused as damaged.
    private static object ToCode(Type codes, float saved) => Enum.ToObject(codes, (int)saved);
}
