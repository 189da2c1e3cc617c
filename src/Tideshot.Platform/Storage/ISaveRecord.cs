using System.Text.Json.Serialization.Metadata;

namespace Tideshot.Platform.Storage;

/// <summary>
/// A value the save store writes under a key. Its type hands over the JSON metadata compiled for it
/// (a source-generated context that covers it and everything it holds), so saving and loading look
/// at no type by reflection. The store applies the save format's own options to that metadata.
/// </summary>
public interface ISaveRecord<TSelf> where TSelf : class, ISaveRecord<TSelf>
{
    static abstract IJsonTypeInfoResolver JsonMetadata { get; }
}
