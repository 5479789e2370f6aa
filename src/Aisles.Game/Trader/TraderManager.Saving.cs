/*
 * Turns the trader's live state into a plain record and back. Saving copies the fields into
 * objects the caller passes in. Loading goes the other way through SetSavableData, which replaces
 * values that do not fit and logs each replacement, so the trader ends in a state his other
 * methods can work with. Loading fills fields only: the stall's pieces are told later, through
 * ShowState and RestoreStall.
 */
namespace Aisles.Game.Trader;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>The trader's saved record, and how a damaged one is put right.</summary>
public partial class TraderManager
{
    SaveDateText _stateChangeDateText;
    SaveDateText _lastSpeedUpUseDateText;

    /// <summary>The record to save; none while the trader has never come.</summary>
    public TraderSavableData? GetSavableData()
    {
        var data = new TraderSavableData();
        return GetSavableData(data, new TraderRequestSavableData()) ? data : null;
    }

    /// <summary>
    /// Fills a record the caller keeps, the request into <paramref name="request"/> (left out while
    /// there is none), so a save makes none while the dates stay put; false while the trader has never come.
    /// </summary>
    public bool GetSavableData(TraderSavableData into, TraderRequestSavableData request)
    {
        // Tested before anything is copied, so a trader who never came leaves both passed objects
        // untouched.
        if (_currentState == State.None) return false;
        into.currentState = (int)_currentState;
        _currentRequest?.GetSavableData(request);
        into.currentRequest = _currentRequest == null ? null : request;
        into.stateChangeDate = _stateChangeDateText.Of(_stateChangeDate);
        into.lastActiveProductIndex = _lastActiveProductIndex;
        into.lastSpeedUpUseDate = _lastSpeedUpUseDateText.Of(_lastSpeedUpUseDate);
        // Read live from the container, as the manager keeps no count of its own; without a
        // container it is 0.
        into.productsCount = container?.ProductsCount ?? 0;
        return true;
    }

    public void SetSavableData(TraderSavableData data)
    {
        // Init ends by setting State.None. Run here first, it cannot wipe the loaded state when
        // Start comes later, because its flag lets it work once.
        Init();
        _savableData = data;
        var now = Clock.UtcNow;
        _lastActiveProductIndex = data.lastActiveProductIndex;
        // The index must be in range before the request below is built from productsList. With 3
        // products, a saved 3 or -1 becomes 0.
        if (productsList.Count > 0 && (_lastActiveProductIndex < 0 || _lastActiveProductIndex >= productsList.Count))
        {
            Log.Warning($"Save: trader product index {data.lastActiveProductIndex} is outside 0..{productsList.Count - 1}, using 0");
            _lastActiveProductIndex = 0;
        }
        if (data.productsCount < 0)
        {
            Log.Warning($"Save: trader pile count {data.productsCount} is below 0, using 0");
            // Corrected in the record itself, because RestoreStall reads the count from there
            // later.
            data.productsCount = 0;
        }
        _currentState = Enum.IsDefined((State)data.currentState) ? (State)data.currentState : State.Away;
        if ((int)_currentState != data.currentState) Log.Warning($"Save: trader state {data.currentState} is unknown, the trader is away");
        // An unreadable deadline becomes the present moment, so a waiting trader is due almost at
        // once.
        _stateChangeDate = ReadDate("stateChangeDate", data.stateChangeDate, now);
        _lastSpeedUpUseDate = ReadDate("lastSpeedUpUseDate", data.lastSpeedUpUseDate, NeverDate);
        _currentRequest = null;
        if (data.currentRequest != null && productsList.Count > 0)
        {
            if (IsUsable(data.currentRequest))
            {
                _currentRequest = new TradeProductsRequest(productsList[_lastActiveProductIndex]);
                _currentRequest.SetSavableData(data.currentRequest);
                ClampCounts(_currentRequest);
            }
            else
            {
                Log.Warning("Save: trader request does not fit this shop, the trader is away");
                _currentState = State.Away;
                // The saved deadline belonged to the refused stay, so a full absence starts now.
                _stateChangeDate = now + AwayTime;
            }
        }
        // A present trader needs a request. If none can be made either, the next line sends him
        // away.
        if (_currentRequest == null && _currentState is State.Available or State.Opened) CreateRequest();
        if (_currentRequest == null && _currentState is State.Available or State.Opened) _currentState = State.Away;
        var longest = _currentState == State.Available ? AvailableTime : AwayTime;
        // No countdown may run longer than a fresh one, for instance after the device clock was
        // set back. An absence saved as ending 300 minutes from now is cut to 90.
        if (_stateChangeDate > now + longest)
        {
            Log.Warning($"Save: trader countdown ends beyond {longest.TotalMinutes} minutes from now, shortened");
            _stateChangeDate = now + longest;
        }
    }

    static DateTime ReadDate(string name, string? text, DateTime fallback)
    {
        if (SaveDate.TryRead(text, out var date)) return date;
        Log.Warning($"Save: trader {name} \"{text}\" is not a date, using {SaveDate.Write(fallback)}");
        return fallback;
    }

    /// <summary>Two entries of products this shop sells, with counts that make sense.</summary>
    static bool IsUsable(TraderRequestSavableData data)
    {
        // CreateRequest asks for two products, so any other number of entries is refused.
        if (data.request.Count != 2) return false;
        var sold = World.Current.Services.Get<GameManager>().CurrentShopProductTypes;
        for (var i = 0; i < 2; i++)
        {
            var e = data.request[i];
            if (e == null || e.requestCount <= 0) return false;
            // The product test is skipped when the shop gives no list of types.
            if (sold != null && !sold.Contains(e.productType)) return false;
        }
        return true;
    }

    static void ClampCounts(TradeProductsRequest request)
    {
        for (var i = 0; i < request.request.Count; i++)
        {
            var e = request.request[i];
            // With 5 requested, a saved 7 left becomes 5 and -1 becomes 0.
            var left = Math.Clamp(e.leftCount, 0, e.requestCount);
            if (left != e.leftCount) Log.Warning($"Save: trader still wants {e.leftCount} of {e.requestCount} {e.productType}, using {left}");
            e.leftCount = left;
        }
        // 1 is the plain offer and 2 the one UpgradeRequest sets.
        if (request.upgradeState is not (1 or 2))
        {
            Log.Warning($"Save: trader offer size {request.upgradeState} is unknown, using 1");
            request.upgradeState = 1;
        }
    }
}
