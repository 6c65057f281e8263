/*
 * Offers a product's texts and pictures for the application to place on its own nodes. Register
 * attaches a click target to such a node, and a tap on it opens the product's page and tells the
 * loader which element was hit. Destroy takes the targets away again but leaves the nodes, which
 * belong to the application.
 */
namespace Updrop.StandIns;

sealed class DemoNativeAd(DemoAdNetwork network, DemoProduct product, Action<NativeAdElement> clicked)
    : DemoAd(network, AdFormat.Native), INativeAd
{
    readonly List<Target> targets = [];

    public string Headline => product.Name;
    public string CallToAction => DemoProduct.CallToAction;
    public string Advertiser => "Demo advertiser";
    public string Body => product.Slogan;
    public string Store => "Demo store";
    public string Price => "Free";
    public double StarRating => product.Stars;
    public Sprite Icon => product.Icon;
    public Sprite AdChoicesLogo => Assets.Sprite("demo/info");
    public IReadOnlyList<Sprite> Images { get; } = [product.Poster, product.Icon];

    public bool Register(NativeAdElement element, Node node)
    {
        // A refusal adds no target, so it does not use up the first registration, which counts as
        // the impression.
        if (IsDestroyed || !AdNetwork.AcceptsNativeElements)
            return false;

        // The application registers the elements when it shows them, so the first of them is the impression.
        if (targets.Count == 0)
            Later.Run(RecordImpression);

        targets.Add(node.Add(new Target(() =>
        {
            FollowClick(product);
            clicked(element);
        })));
        return true;
    }

    public override void Destroy()
    {
        base.Destroy();
        foreach (Target target in targets)
        {
            target.Enabled = false;
            target.RemoveFromNode();
        }

        targets.Clear();
    }

    sealed class Target(Action tapped) : Component, IClickHandler
    {
        public void OnClick() => tapped();
    }
}
