using System.Diagnostics.CodeAnalysis;
using Updrop.Foundation;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Game;

// The account on the back end: the merge at login, the two currencies and the diamond reward popup.
public sealed partial class SaveGameManager
{
    VelnorUser? account;
    VelnorUser? ownRecord;
    bool isProcessGetGem;
    int curDiamond;

    public bool HasLoginState { get; private set; }

    /// <summary>
    /// The one owner of both balances on this device: the client library's record, online or not. Its store says what the
    /// account is still owed, and hands that over once, so nothing here keeps a tally of its own. The save file's currencies
    /// only follow it. When a refused login has left the library without a record, a local-only one of our own keeps the same
    /// store.
    /// </summary>
    VelnorUser Owner => account ?? LibraryRecord() ?? (ownRecord ??= new VelnorUser());

    public int Gold
    {
        get => Owner.Coin;
        set
        {
            isDirty = true;
            Owner.Coin = value;
        }
    }

    /// <summary>Only the back end changes it.</summary>
    public int Diamond => Owner.Money;

    public void SetLoginState(bool value)
    {
        HasLoginState = value;
        FollowAccount();
    }

    /// <summary>The merge of an offline start, with the game data that the client library's store kept.</summary>
    public void MergeWithLocalRecord()
    {
        MergeWith(Owner);
        isDirty |= !haveDefaultDataStart;
    }

    /// <summary>The merge after the start-up's login. False when the client library has no user record.</summary>
    public async Task<bool> LoadSaveFromServer()
    {
        if (VelnorSupport.GetUser() is not { } user)
            return false;

        Bind(user);
        MergeWith(user);
        isDirty |= !haveDefaultDataStart;
        return await SaveGameData();
    }

    /// <summary>Hands the working copy to the account, which sends it later. Without an account the local file is enough.</summary>
    public async Task<bool> SaveGameData()
    {
        await Owner.SaveDataAsync(userGameData.ToJson());
        return true;
    }

    public async Task<bool> ReLogin()
    {
        bool isLoggedIn = await Login.TryAsync();
        if (isLoggedIn && VelnorSupport.GetUser() is { } user)
        {
            Bind(user);
            Login.StartOfferWalls();
            MergeWith(user);
            WritePending();
            await SaveGameData();
            OwedGold.CollectAsync().Forget();
        }

        SetLoginState(isLoggedIn);
        return isLoggedIn;
    }

    public async Task<bool> RefreshUserAsync() => BindOnSuccess(await VelnorSupport.RefreshUserAsync());

    public async Task<bool> SpendDiamond(int value) =>
        VelnorSupport.GetUser() is { } user && BindOnSuccess(await user.UseMoneyAsync(value));

    /// <summary>Makes the player a new one, here and in the account. Without an account it fails and changes nothing.</summary>
    public void ResetSave() => Reset(account ?? throw new InvalidOperationException("There is no account to reset.")).Forget();

    /// <summary>Arms or disarms the popup that shows the next rise of the diamond balance.</summary>
    public void SetProcessGetDiamond(bool value)
    {
        curDiamond = Diamond;
        isProcessGetGem = value;
    }

    // Nothing is taken away from either side. The settings are this device's, unless nobody has played on it yet or its save
    // file was written elsewhere.
    void MergeWith(VelnorUser user)
    {
        UpdateLocalRecord();
        if (UserGameData.FromJson(user.GameData) is { } theirs)
        {
            userGameData = IsUntouched || isForeign ? theirs.WithProgressOf(userGameData) : userGameData.WithProgressOf(theirs);
            isForeign = false;
        }

        UpdateLocalRecord();
    }

    // The merge takes nothing away, so either side alone would give the other its progress back at the next login.
    async Task Reset(VelnorUser user)
    {
        Gold = 0;
        userLocalData = getUserDefaultData();
        AssignSaveFromLocal();
        ResourceInGameHelper.RefreshUIResource();
        await SaveGameData();
        await user.ResetData();
        isDirty = true;
        ResourceInGameHelper.RefreshUIResource();
    }

    bool BindOnSuccess(VelnorResultRequest result)
    {
        if (result.isSuccess && VelnorSupport.GetUser() is { } user)
            Bind(user);
        return result.isSuccess;
    }

    void Bind(VelnorUser user)
    {
        account = user;
        GiveUpOwnRecord();

        // Ahead of the screens' listeners, which read the wallet that this one refreshes.
        user.onChangeMoney = onEventGemChange + (user.onChangeMoney - onEventGemChange);
        user.onReLoadUser -= FollowAccount;
        user.onReLoadUser += FollowAccount;
        FollowAccount();
    }

    VelnorUser? LibraryRecord()
    {
        if (VelnorSupport.GetUser() is not { } user)
            return null;

        GiveUpOwnRecord();
        return user;
    }

    // The stand-in's gains are in the local store, which the library's record reads. Saving on, the stand-in would send its
    // older values over the account's and, once they were accepted, clear the unsent values that it shares with that record.
    void GiveUpOwnRecord()
    {
        ownRecord?.Dispose();
        ownRecord = null;
    }

    // The wallet writes its gold back, so it must never be left with an older balance than the owner's.
    void FollowAccount()
    {
        isDirty |= Owner.Coin != userLocalData.Gold || Owner.Money != userLocalData.Diamond;
        ResourceInGameHelper.RefreshUIResource();
    }

    void MirrorCurrencies()
    {
        userLocalData.Gold = Owner.Coin;
        userLocalData.Diamond = Owner.Money;
    }

    static void OnAccountReplaced(AccountChange change) => Notices.Tell(
        $"The login was answered by account '{change.To}', not by '{change.From}' that this device belonged to; it took over the "
        + $"device's {change.Coin} gold, pets and best score, and keeps its own diamonds.",
        $"Your game is on another account now. Your {change.Coin} gold, pets and best score came with you, but not your "
        + "diamonds.");

    void onEventGemChange(int balance)
    {
        isDirty = true;
        ResourceInGameHelper.RefreshUIResource();
        if (!isProcessGetGem || balance <= curDiamond)
            return;

        GUIOverlayController.ShowGUIReward(GUIReceiveRewardParam.Framed(GameConstants.SpriteDiamondPack, balance - curDiamond));

        // The diamonds are credited and now shown, so a restart before the video's poll ends has nothing left to show.
        UnfinishedReward.End();
        isProcessGetGem = false;
        curDiamond = balance;
    }
}
