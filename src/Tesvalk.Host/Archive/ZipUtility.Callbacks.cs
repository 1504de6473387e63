using ICSharpCode.SharpZipLib.Zip;

public static partial class ZipUtility
{
    /// <summary>
    /// Hooks of <see cref="Zip"/>, called on the zipping thread in entry order. A folder's
    /// <see cref="OnPostZip"/> comes after everything inside it.
    /// </summary>
    public abstract class ZipCallback
    {
        /// <summary>Before an entry is written; false leaves it out (a folder with all its contents). Not a failure.</summary>
        public virtual bool OnPreZip(ZipEntry _entry) => true;

        /// <summary>After an entry and, for a folder, all its contents are written.</summary>
        public virtual void OnPostZip(ZipEntry _entry)
        {
        }

        /// <summary>Once at the end, with the operation's result.</summary>
        public virtual void OnFinished(bool _result)
        {
        }
    }

    /// <summary>Hooks of <see cref="UnzipFile(string, string, string, UnzipCallback)"/> and its forms, in archive order.</summary>
    public abstract class UnzipCallback
    {
        /// <summary>Before an entry is extracted; false skips it. Not a failure.</summary>
        public virtual bool OnPreUnzip(ZipEntry _entry) => true;

        /// <summary>After a file entry's bytes are written, while the file is still open.</summary>
        public virtual void OnPostUnzip(ZipEntry _entry)
        {
        }

        /// <summary>Once at the end, with the operation's result.</summary>
        public virtual void OnFinished(bool _result)
        {
        }
    }

    /// <summary>
    /// The zip hooks as assignable callables, so that scripts can supply them as functions; a hook
    /// left unset behaves as the default.
    /// </summary>
    public class ZipLuaCallback : ZipCallback
    {
        public delegate bool BOOL_ZipEntryDelegate(ZipEntry _entry);

        public BOOL_ZipEntryDelegate? OnPreZipCB;
        public Action<ZipEntry>? OnPostZipCB;
        public Action<bool>? OnFinishedCB;

        public override bool OnPreZip(ZipEntry _entry) => OnPreZipCB is null || OnPreZipCB(_entry);

        public override void OnPostZip(ZipEntry _entry) => OnPostZipCB?.Invoke(_entry);

        public override void OnFinished(bool _result) => OnFinishedCB?.Invoke(_result);
    }

    /// <summary>The unzip hooks as assignable callables; a hook left unset behaves as the default.</summary>
    public class UnzipLuaCallback : UnzipCallback
    {
        public delegate bool BOOL_ZipEntryDelegate(ZipEntry _entry);

        public BOOL_ZipEntryDelegate? OnPreUnzipCB;
        public Action<ZipEntry>? OnPostUnzipCB;
        public Action<bool>? OnFinishedCB;

        public override bool OnPreUnzip(ZipEntry _entry) => OnPreUnzipCB is null || OnPreUnzipCB(_entry);

        public override void OnPostUnzip(ZipEntry _entry) => OnPostUnzipCB?.Invoke(_entry);

        public override void OnFinished(bool _result) => OnFinishedCB?.Invoke(_result);
    }
}
