CREATE TABLE friends (
    account_id TEXT NOT NULL,
    friend_id TEXT NOT NULL,
    tag TEXT NOT NULL,
    PRIMARY KEY (account_id, friend_id)
);
CREATE INDEX friends_friend ON friends (friend_id);
