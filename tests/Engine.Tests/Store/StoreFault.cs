namespace LostEmperor.Engine.Tests.Store;

/// <summary>How <see cref="FaultyStoreFiles"/> fails: a full disk mid-write, a folder that refuses files, a refused rename.</summary>
public enum StoreFault { None, DiskFull, ReadOnly, RenameRefused }
