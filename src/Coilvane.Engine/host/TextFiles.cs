using System.Text;

namespace Coilvane.Engine;

/// <summary>UTF-8 text on top of a file system.</summary>
public static class TextFiles
{
    extension(IFileSystem files)
    {
        public string ReadText(string path) => Encoding.UTF8.GetString(files.Read(path)).TrimStart('\uFEFF');

        /// <summary>Replaces the file so that a crash leaves the old text or the new, never a mix.</summary>
        public void ReplaceText(string path, string text)
        {
            var draft = path + ".tmp";
            files.Write(draft, Encoding.UTF8.GetBytes(text));
            files.Move(draft, path, overwrite: true);
        }

        /// <summary>
        /// Appends to a journal. One that would outgrow <paramref name="maxBytes"/> first takes the place of its
        /// predecessor, whose name ends in ".old".
        /// </summary>
        public void AppendBounded(string path, string text, long maxBytes)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            if (files.FileExists(path) && files.Length(path) + bytes.Length > maxBytes)
            {
                files.Move(path, path + ".old", overwrite: true);
            }

            files.Append(path, bytes);
        }
    }
}
