namespace Engine.Scenes;

/// <summary>Scenes are asked for by name ("EnterScene") or by address ("Assets/AddressResources/Scenes/EnterScene.unity").</summary>
public static class SceneAddress
{
    public const string Prefix = "Assets/AddressResources/Scenes/";

    public static string ToName(string nameOrAddress)
    {
        if (!nameOrAddress.StartsWith(Prefix, StringComparison.Ordinal)) return nameOrAddress;
        var file = nameOrAddress[Prefix.Length..];
        int dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }
}
