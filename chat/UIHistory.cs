using System.Text.Json;
using Platform;

namespace Game.Chat;

/// <summary>
/// The saved conversation in the data folder: "ChatHistory/dialogue_history.json" holds the last
/// <see cref="saveHistoryLength"/> replies and user messages, oldest first, with the saving day. The file is
/// written atomically and read by its fixed name; the folder's file list serves the delete controls.
/// </summary>
public sealed class UIHistory : Behaviour
{
    public const string FolderName = "ChatHistory";
    public const string ImageFolderName = "ChatHistoryImage";

    public AIManager? ChatControl;
    public string folderPath = "";
    public List<string> chatRecords = new();
    public int saveHistoryLength = 50;
    public int deleteIndex;

    string FilePath => Path.Combine(FolderPathNow, ChatHistoryFile.FileName);
    string FolderPathNow => folderPath.Length > 0 ? folderPath : Path.Combine(Application.PersistentDataPath, FolderName);

    protected override void OnEnable() => folderPath = Path.Combine(Application.PersistentDataPath, FolderName);

    protected override void Start() => ReadChatHistoryFiles();

    public void ReadChatHistoryFiles()
    {
        if (!Directory.Exists(FolderPathNow))
        {
            Log.Warning("ChatHistory folder does not exist.");
            return;
        }
        var files = Directory.GetFiles(FolderPathNow).Where(f => !Path.GetFileName(f).StartsWith('.')).Order(StringComparer.Ordinal).ToList();
        files.Reverse();
        chatRecords = files;
    }

    /// <summary>The saved entries in order; empty when there is no file or it can't be read.</summary>
    public List<DialogueMessageExpand> GetHistoryList()
    {
        if (!File.Exists(FilePath)) return new();
        return TextFile.Parse(FilePath, ChatHistoryFile.Read, e =>
        {
            Log.Warning("The chat history can't be read (" + e.Message + "); the conversation starts empty.");
            return new();
        });
    }

    public void SaveDialogueToJsonFile()
    {
        if (ChatControl == null || ChatControl.dialogueList.Count < 2) return;
        var kept = new List<DialogueMessageExpand>();
        var conversation = ChatControl.dialogueList;
        for (int i = conversation.Count - 1; i >= 0 && kept.Count < saveHistoryLength; i--)
            if (DialogueType.IsConversation(conversation[i].type)) kept.Add(conversation[i]);
        kept.Reverse();
        try
        {
            AtomicFile.WriteAllText(FilePath, ChatHistoryFile.Write(kept, DeviceClock.Current.Now));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The chat history can't be saved: " + e.Message);
        }
    }

    public void DeleteChatHistoryFile(int index) => deleteIndex = index;

    public void DeleteYes()
    {
        if (deleteIndex < 0 || deleteIndex >= chatRecords.Count)
        {
            Log.Warning($"No chat history file at index {deleteIndex} (there are {chatRecords.Count}); nothing was deleted.");
            return;
        }
        var path = chatRecords[deleteIndex];
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
                Log.Info("File deleted: " + path);
            }
            else Log.Warning("File not found: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("An IO error occurred: " + e.Message);
            return;
        }
        chatRecords.RemoveAt(deleteIndex);
        if (Path.GetFileName(path) == ChatHistoryFile.FileName) ChatControl?.ClearConversation();
    }

    public void DeleteAllHistory()
    {
        chatRecords.Clear();
        ChatControl?.ClearConversation();
        if (!Directory.Exists(FolderPathNow))
        {
            Log.Warning("ChatHistory folder does not exist.");
            return;
        }
        DeleteFiles(FolderPathNow, "Deleted json file: ", "Directory not found: ", "An IO error occurred: ");
        var images = Path.Combine(Application.PersistentDataPath, ImageFolderName);
        if (!Directory.Exists(images))
        {
            Log.Warning("ChatHistoryImage folder does not exist.");
            return;
        }
        DeleteFiles(images, "Deleted image file: ", "Directory not found image : ", "An IO error occurred image : ");
    }

    static void DeleteFiles(string folder, string deleted, string missing, string ioError)
    {
        try
        {
            foreach (var file in Directory.GetFiles(folder))
            {
                File.Delete(file);
                Log.Info(deleted + file);
            }
        }
        catch (DirectoryNotFoundException e) { Log.Warning(missing + e.Message); }
        catch (IOException e) { Log.Warning(ioError + e.Message); }
    }
}
