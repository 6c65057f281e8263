using System.Diagnostics.CodeAnalysis;
using Updrop.Foundation;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Game;

// The account on the back end: the merge at login, the two currencies and the diamond reward popup.
public sealed partial class SaveGameManager
{
    VelnorUser? account;
    bool isProcessGetGem;
    int curDiamond;

    public bool HasLoginState { get; private set; }

    public int Gold
    {
        get => IsOnAccount ? account.Coin : userLocalData.Gold;
        set
        {
            isDirty = true;
            if (IsOnAccount)
            {
                account.Coin = value;
            }
            else
            {
                OfflineGold.Add(value - userLocalData.Gold);
                userLocalData.Gold = value;
            }
        }
    }

    /// <summary>Only the back end changes it.</summary>
    public int Diamond => IsOnAccount ? account.Money : userLocalData.Diamond;

    /// <summary>The currencies are the account's. Otherwise they are the local record's.</summary>
    [MemberNotNullWhen(true, nameof(account))]
    bool IsOnAccount => HasLoginState && account is not null;

    public void SetLoginState(bool value)
    {
        // After a logout the local record goes on from the account's balances.
        if (IsOnAccount)
            MirrorCurrencies(account);

        HasLoginState = value;
        FollowAccount();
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
        if (account is not null)
            await account.SaveDataAsync(userGameData.ToJson());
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

    // Nothing is taken away from either side. The settings are this device's, unless nobody has played on it yet.
    void MergeWith(VelnorUser user)
    {
        UpdateLocalRecord();
        if (UserGameData.FromJson(user.GameData) is { } theirs)
            userGameData = IsUntouched ? theirs.WithProgressOf(userGameData) : userGameData.WithProgressOf(theirs);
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

        // Ahead of the screens' listeners, which read the wallet that this one refreshes.
        user.onChangeMoney = onEventGemChange + (user.onChangeMoney - onEventGemChange);
        user.onReLoadUser -= FollowAccount;
        user.onReLoadUser += FollowAccount;
        FollowAccount();
    }

    // The wallet writes its gold back, so it must never be left with an older balance than the account's.
    void FollowAccount()
    {
        if (IsOnAccount)
        {
            OfflineGold.HandOver(account, userLocalData.Gold);
            isDirty |= account.Coin != userLocalData.Gold;
        }

        ResourceInGameHelper.RefreshUIResource();
    }

    void MirrorCurrencies(VelnorUser user)
    {
        userLocalData.Gold = user.Coin;
        userLocalData.Diamond = user.Money;
    }

    void onEventGemChange(int balance)
    {
        // The client library logs in by itself when it must, so a balance can arrive while the game counts as logged out.
        if (!IsOnAccount)
            userLocalData.Diamond = balance;

        ResourceInGameHelper.RefreshUIResource();
        if (!isProcessGetGem || balance <= curDiamond)
            return;

        GUIOverlayController.ShowGUIReward(GUIReceiveRewardParam.Framed(GameConstants.SpriteDiamondPack, balance - curDiamond));
        isProcessGetGem = false;
        curDiamond = balance;
    }
}
