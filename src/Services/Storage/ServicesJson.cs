using System.Text.Json.Serialization;

namespace Services.Storage;

[JsonSerializable(typeof(string[][]))]
internal sealed partial class ServicesJson : JsonSerializerContext;
