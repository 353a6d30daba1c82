CREATE TABLE store_purchases (
    account_id TEXT NOT NULL,
    transaction_id TEXT NOT NULL,
    product_id TEXT NOT NULL,
    confirmed BIGINT NOT NULL,
    created BIGINT NOT NULL,
    PRIMARY KEY (account_id, transaction_id)
);
