/*
 * Builds the flow's paths by joining fixed folder names with forward slashes. They all grow from
 * ProjectFolderPath, so the path type changes only the prefix and a change to the root folder name
 * moves the whole tree. Only strings are made here; no folder is created or checked.
 */
using Spindle.Host.Assets;

namespace Stagewise.Internal;

/// <summary>Where the flow's files live: the manager asset's catalogue key and the authoring folders.</summary>
public static class PackagePath
{
    public enum PathType
    {
        ProjectPath = 0,
        FullPath = 1,
    }

    public const string kDefaultConfigAssetName = "StagewiseManager";
    public const string kDefaultProjectFolderName = "Stagewise";
    public const string kScriptFolderName = "ElementScripts";
    public const string kAssetsFolderName = "Elements";
    public const string kAssetsElementsFolderName = "StagewiseElements";
    public const string kAssetsUserInterfaceElementsFolderName = "UserInterfaceFlowElements";
    public const string kAssetSOFolderName = "ElementControllers";

    /// <summary>
    /// ProjectPath gives "Assets/Stagewise". FullPath starts from the host's asset root with
    /// backslashes turned into slashes, so a root of C:\Game\Assets would give
    /// "C:/Game/Assets/Stagewise".
    /// </summary>
    public static string ProjectFolderPath(PathType type) => type == PathType.ProjectPath
        ? "Assets/" + kDefaultProjectFolderName
        : AssetRoot.Path.Replace('\\', '/') + "/" + kDefaultProjectFolderName;

    /// <summary>
    /// For ProjectPath the result is "Assets/Stagewise/StagewiseManager.asset".
    /// </summary>
    public static string ManagerPath(PathType type) => ProjectFolderPath(type) + "/" + kDefaultConfigAssetName + ".asset";

    public static string ScriptsPath(PathType type) => ProjectFolderPath(type) + "/" + kScriptFolderName;

    public static string TemplatesPath(PathType type) => ProjectFolderPath(type) + "/Templates";

    public static string TemplateScriptsFile(PathType type) => TemplatesPath(type) + "/TemplateScripts.txt";

    public static string ElementsPath(PathType type) => ProjectFolderPath(type) + "/" + kAssetsFolderName;

    /// <summary>
    /// Sits two levels below the project folder, for example
    /// "Assets/Stagewise/Elements/StagewiseElements".
    /// </summary>
    public static string StagewiseElementsPath(PathType type) => ElementsPath(type) + "/" + kAssetsElementsFolderName;

    public static string UserInterfaceElementsPath(PathType type) => ElementsPath(type) + "/" + kAssetsUserInterfaceElementsFolderName;

    public static string ElementControllersPath(PathType type) => ProjectFolderPath(type) + "/" + kAssetSOFolderName;
}
