namespace Aisles.Game.Player;

using System.Buffers;
using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>
/// The avatar's saved row ("playerSavableData"): how far its bag has been upgraded. Read when a shop
/// loads its saved state; a step the bag does not have is kept aside and the bag starts from its first.
/// </summary>
public sealed class PlayerRecord : ISavedRecord
{
    static readonly JsonEncodedText BoxesCountUpgradeState = JsonEncodedText.Encode("boxesCountUpgradeState");

    readonly PlayerController? _player;
    readonly ArrayBufferWriter<byte> _buffer = new(64);
    readonly Utf8JsonWriter _json;
    readonly PlayerSavableData _slot = new();

    /// <param name="player">The avatar kept; none when only reading.</param>
    public PlayerRecord(PlayerController? player)
    {
        _player = player;
        _json = new Utf8JsonWriter(_buffer);
    }

    public string Key => SaveKeys.PlayerSavableData;

    /// <summary>The record as the last read found it; null when there was none or it did not read.</summary>
    public PlayerSavableData? Record { get; private set; }

    public void Write(IPreferenceStore store)
    {
        if (_player == null) return;
        _slot.boxesCountUpgradeState = _player.Bag?.CurrentBoxesState ?? 0;
        store.SetStringUtf8(Key, ToJson(_slot));
    }

    /// <summary>Writes a bag at <paramref name="boxesState"/> as the saved row, for a shop that starts its avatar there.</summary>
    public static void Write(IPreferenceStore store, int boxesState) =>
        store.SetStringUtf8(SaveKeys.PlayerSavableData, new PlayerRecord(null).ToJson(new PlayerSavableData { boxesCountUpgradeState = boxesState }));

    ReadOnlySpan<byte> ToJson(PlayerSavableData record)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        Write(_json, record);
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    /// <summary>Writes the record, byte for byte as the serializer does.</summary>
    public static void Write(Utf8JsonWriter w, PlayerSavableData d)
    {
        w.WriteStartObject();
        w.WriteNumber(BoxesCountUpgradeState, d.boxesCountUpgradeState);
        w.WriteEndObject();
    }

    public void Read(IPreferenceStore store)
    {
        Record = null;
        var text = SaveReader.Text(store, Key);
        if (text == null) return;
        if (!Json.TryReadExact<PlayerSavableData>(text, out var player, out var error))
        {
            RecordQuarantine.Keep(store, Key, error);
            return;
        }
        var steps = Settings.Instance.PlayerBoxesStates.Count;
        if (player.boxesCountUpgradeState < 0 || player.boxesCountUpgradeState >= Math.Max(1, steps))
        {
            RecordQuarantine.Keep(store, Key, $"boxesCountUpgradeState {player.boxesCountUpgradeState} is outside 0..{Math.Max(0, steps - 1)}");
            player.boxesCountUpgradeState = 0;
        }
        Record = player;
        _player?.Bag?.SetSavedData(player.boxesCountUpgradeState);
    }
}
